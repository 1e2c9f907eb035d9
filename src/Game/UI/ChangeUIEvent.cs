using SummitRun.Game.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>Swaps a picture for its Halloween version during the event.</summary>
public sealed class ChangeUIEvent : Component
{
    public Texture? normal;
    public Texture? halloween;
    /// <summary>The session whose seasonal mode picks the picture.</summary>
    public GameManager? gameManager;
    UiImage? image;

    /// <summary>Before the first frame: the picture of the season, the image shown only when there is one.</summary>
    protected override void OnFirstFrame()
    {
        image = GetComponent<UiImage>();
        if (image == null) return;
        var season = gameManager?.Event ?? CurrentEvent.Normal;
        Texture? picture;
        if (season == CurrentEvent.Halloween) picture = halloween;
        else if (season == CurrentEvent.Normal) picture = normal;
        else return;
        image.Enabled = picture != null;
        image.Texture = picture;
    }
}
