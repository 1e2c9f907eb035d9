namespace SummitRun.Platform.Tweens;

/// <summary>A text whose characters each have their own opacity (labels typed in letter by letter).</summary>
public interface ICharacterAlphaTarget
{
    /// <summary>Number of characters in the current text.</summary>
    int CharacterCount { get; }

    /// <summary>Opacity (0–1) of character <paramref name="index"/>.</summary>
    float GetCharacterAlpha(int index);

    /// <summary>Sets the opacity (0–1) of character <paramref name="index"/>; indices out of range are ignored.</summary>
    void SetCharacterAlpha(int index, float alpha);
}
