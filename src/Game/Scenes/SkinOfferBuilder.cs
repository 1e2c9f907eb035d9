/*
 * Fills the skin popup with a spawn point and a take button, and prepares a template for each
 * catalogue skin. No skin is drawn during Build: TakeSkin receives the templates, and running one
 * creates that skin's picture and labels under the parent it is given.
 */
using System.Numerics;
using SummitRun.Game.Catalog;
using SummitRun.Game.Art;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The skin popup's content: the offered skin's picture and name, and the take button.</summary>
public static class SkinOfferBuilder
{
    /// <param name="Offer">The skin offer on the skin popup.</param>
    /// <param name="TakeButton">The skin popup's take button (watch an advert, wear the skin for this run).</param>
    public sealed record Parts(TakeSkin Offer, UiButton TakeButton);

    public static Parts Build(Engine engine, SceneObject popup, RectTransform content, UiArt art, WardrobePictures wardrobe, PlaySceneUiRefs refs)
    {
        var spawn = Element(engine, "SpawnPos", content.Transform, Top, new Vector2(0, 40), new Vector2(300, 300));
        var take = Button(engine, "TakeHimButton", content.Transform, Bottom, new Vector2(0, -60), new Vector2(520, 130), UiTheme.Purple,
            UiTheme.PurpleDark, art.Video, "TRY IT!", 60);
        // Indexed by skin id, in catalogue order, so wardrobe.Skins and SkinAbilities must cover
        // the same ids.
        var models = new ObjectTemplate[WardrobeCatalog.Skins.Length];
        for (int i = 0; i < models.Length; i++)
        {
            var look = WardrobeCatalog.Skins[i];
            var picture = wardrobe.Skins[i];
            string ability = ShopPagesBuilder.SkinAbilities[i];
            // The lambda runs later, so it uses the engine and parent passed to it, and captures
            // the look, picture and ability declared inside this iteration.
            models[i] = new ObjectTemplate(look.Name, (e, parent) =>
            {
                var model = Stretch(e, look.Name, parent);
                model.Object.AddComponent(new UiImage { Texture = picture });
                // Hangs wholly below the picture: 70 high and lowered by 70, its top meets the
                // picture's bottom edge. The ability line takes the next 50 units, down to -120.
                Label(e, "Name", model.Transform, look.Title, 52, Bottom, new Vector2(0, -70), new Vector2(500, 70), UiTextAlign.Center, UiTheme.Ink, 0);
                if (ability.Length > 0)
                    Label(e, "Ability", model.Transform, ability, 36, Bottom, new Vector2(0, -120), new Vector2(500, 50), UiTextAlign.Center, UiTheme.PurpleDark, 0);
                return model.Object;
            });
        }
        var offer = popup.AddComponent(new TakeSkin
        {
            spawnPos = spawn.Transform,
            skins = models,
            takeHimBtn = take,
            playerSkin = refs.Wearer,
        });
        return new Parts(offer, take);
    }
}
