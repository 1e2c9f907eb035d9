/*
 * Fills the skin popup with a spawn point and a take button, then attaches a TakeSkin to the popup
 * and hands it both, along with one picture template per catalogue skin and the player's wearer.
 * The templates only describe a skin's picture and labels; nothing of them is built until one is
 * run with a parent. SkinContent and Manager.skinPopUp must be set before the build runs.
 */
using System.Numerics;
using SummitRun.Game.Catalog;
using SummitRun.Game.Art;
using SummitRun.Game.Economy;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

public sealed partial class PlaySceneUi
{
    /// <summary>The skin offer on the skin popup.</summary>
    public TakeSkin SkinOffer { get; private set; } = null!;
    /// <summary>The skin popup's take button (watch an advert, wear the skin for this run).</summary>
    public UiButton TakeSkinButton { get; private set; } = null!;

    /// <summary>The skin popup's content: the offered skin's picture and name, and the take button.</summary>
    void BuildSkinOffer(Engine engine, UiArt art, WardrobePictures wardrobe, PlaySceneUiRefs refs)
    {
        var spawn = Element(engine, "SpawnPos", SkinContent.Transform, Top, new Vector2(0, 40), new Vector2(300, 300));
        TakeSkinButton = Button(engine, "TakeHimButton", SkinContent.Transform, Bottom, new Vector2(0, -60), new Vector2(520, 130), UiTheme.Purple,
            UiTheme.PurpleDark, art.Video, "TRY IT!", 60);
        // Slot i stands for catalogue skin i, so the wardrobe pictures and SkinAbilities must
        // follow the catalogue's order and be at least as long.
        var models = new ObjectTemplate[WardrobeCatalog.Skins.Length];
        for (int i = 0; i < models.Length; i++)
        {
            // Copied to locals because the template runs later: a captured i would by then equal
            // models.Length and index past the end.
            var look = WardrobeCatalog.Skins[i];
            var picture = wardrobe.Skins[i];
            string ability = SkinAbilities[i];
            models[i] = new ObjectTemplate(look.Name, (e, parent) =>
            {
                var model = Stretch(e, look.Name, parent);
                model.Object.AddComponent(new UiImage { Texture = picture });
                Label(e, "Name", model.Transform, look.Title, 52, Bottom, new Vector2(0, -70), new Vector2(500, 70), UiTextAlign.Center, UiTheme.Ink, 0);
                // An empty ability text means no second label; a null one would throw here.
                if (ability.Length > 0)
                    Label(e, "Ability", model.Transform, ability, 36, Bottom, new Vector2(0, -120), new Vector2(500, 50), UiTextAlign.Center, UiTheme.PurpleDark, 0);
                return model.Object;
            });
        }
        SkinOffer = Manager.skinPopUp!.AddComponent(new TakeSkin
        {
            spawnPos = spawn.Transform,
            skins = models,
            takeHimBtn = TakeSkinButton,
            playerSkin = refs.Wearer,
        });
    }
}
