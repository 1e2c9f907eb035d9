/*
 * Fades the character at Index, checking the text's current length at each access: if the text has
 * become shorter, reads give 0 and writes do nothing.
 */
namespace SummitRun.Platform.Tweens;

/// <summary>Fades one character of a text.</summary>
internal sealed class CharacterAlphaTween : ValueTween<float, FloatMath>
{
    internal ICharacterAlphaTarget Label = null!;
    internal int Index;

    protected override float Read() => Index < Label.CharacterCount ? Label.GetCharacterAlpha(Index) : 0f;

    protected override void Write(float value)
    {
        if (Index < Label.CharacterCount) Label.SetCharacterAlpha(Index, value);
    }

    protected override void ReleaseAccessors() => Label = null!;
}
