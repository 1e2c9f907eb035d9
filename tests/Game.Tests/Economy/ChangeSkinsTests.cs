/*
 * Checks how saved and newly chosen skins and costume pieces appear on the character, and which
 * abilities they give its controller. Most tests put ids into a preferences store with Saved,
 * build a WardrobeFixture on it and look at which objects are active. Others call ChangeSkin or
 * LoadCostume on the running fixture and read back both the look and the saved id. Id 0 stands for
 * the default skin or the default item of a slot.
 */
using SummitRun.Game.Catalog;
using SummitRun.Game.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Economy;

public class ChangeSkinsTests
{
    /// <summary>
    /// The pairs go into the store before a fixture gets it, so they act as choices kept from an
    /// earlier session.
    /// </summary>
    static MemoryPreferences Saved(params (string Key, int Value)[] values)
    {
        var prefs = new MemoryPreferences();
        foreach (var (k, v) in values) prefs.SetInt(k, v);
        return prefs;
    }

    [Theory]
    [InlineData(0, "default", 0f, 0f, true)]
    [InlineData(1, "leaper", 0.24f, 0f, false)]
    [InlineData(2, "sprinter", 0f, 0.9f, false)]
    [InlineData(3, "robot", 0f, 0f, false)]
    [InlineData(4, "knight", 0f, 0f, false)]
    [InlineData(5, "explorer", 0f, 0f, false)]
    public void The_saved_skin_is_worn_at_start_with_its_abilities_renderers_and_face(int id, string name, float jump, float run, bool face)
    {
        var f = new WardrobeFixture(Saved((SaveKeys.CurrentSkin, id)));
        var model = f.Wearer.skins[id];
        Assert.Equal(name, model.Name);
        // Goes through the whole array, so a second skin left active fails as well as a missing
        // one.
        for (int i = 0; i < f.Wearer.skins.Length; i++) Assert.Equal(i == id, f.Wearer.skins[i].ActiveSelf);
        Assert.Equal(jump, f.Controller.jumpSkin, 4);
        Assert.Equal(run, f.Controller.runSkin, 4);
        Assert.Equal(face, f.Wearer.face!.ActiveSelf);
        Assert.Same(model.GetComponent<MeshRenderer>(), f.Controller.currentSkin);
        // The hair is the renderer on the first child of the worn skin, so it has to change
        // together with the skin.
        Assert.Same(model.Transform.GetChild(0).Object.GetComponent<MeshRenderer>(), f.Controller.hair);
    }

    /// <summary>
    /// Goes from skin 2 to 1 to 0 on one fixture. An ability that was added and not replaced would
    /// remain: the run bonus of skin 2 has to be 0 once skin 1 is on.
    /// </summary>
    [Fact]
    public void Changing_back_from_a_skin_with_abilities_clears_them()
    {
        var f = new WardrobeFixture();
        f.Wearer.ChangeSkin(2);
        Assert.True(f.Controller.runSkin > 0f);
        f.Wearer.ChangeSkin(1);
        Assert.Equal((0.24f, 0f), (MathF.Round(f.Controller.jumpSkin, 4), f.Controller.runSkin));
        f.Wearer.ChangeSkin(0);
        Assert.Equal((0f, 0f), (f.Controller.jumpSkin, f.Controller.runSkin));
        Assert.Equal(0, f.Prefs.GetInt(SaveKeys.CurrentSkin, 0));
    }

    [Fact]
    public void The_leaper_jumps_higher_than_the_default_skin()
    {
        // Gives the height of one jump above the ground, measured on a fresh fixture so that the
        // two skins do not affect each other.
        float Peak(int skin)
        {
            var f = new WardrobeFixture(Saved((SaveKeys.CurrentSkin, skin)));
            var input = f.Player.GetComponent<SummitRun.Platform.Input.PlayerInputState>()!;
            // The input no longer takes its state from the controls, so the jump set by hand below
            // stays in force.
            input.FeedFromControls = false;
            // The character has to stand still on the ground before its height is taken as the
            // base.
            f.Play.Host.RunSeconds(1.0);
            float ground = f.Player.Transform.Position.Y, peak = ground;
            input.jump = true;
            for (int i = 0; i < 90; i++)
            {
                f.Play.Host.Step();
                peak = MathF.Max(peak, f.Player.Transform.Position.Y);
            }
            return peak - ground;
        }
        float plain = Peak(0), leaper = Peak(1);
        Assert.InRange(plain, 1.5f, 1.9f);
        // Compares the two heights: if the default skin rises 1.7 m, the leaper has to reach
        // between about 1.96 and 2.13 m.
        Assert.InRange(leaper / plain, 1.15f, 1.25f);
    }

    [Theory]
    [InlineData(CurrentEvent.Halloween, 0, true)]
    [InlineData(CurrentEvent.Halloween, 2, false)]
    [InlineData(CurrentEvent.Normal, 0, false)]
    [InlineData(CurrentEvent.Normal, 3, false)]
    public void The_coat_shows_only_over_the_default_shirt_in_the_halloween_event(CurrentEvent season, int shirt, bool coat)
    {
        var f = new WardrobeFixture(Saved((SaveKeys.IsUsing(typeCostume.shirt), shirt)), season: season);
        f.Wearer.LoadCostume(typeCostume.shirt, shirt);
        Assert.Equal(coat, f.Wearer.coat!.ActiveSelf);
        // The coat goes over the default shirt and does not replace it, so item 0 stays shown with
        // the coat on.
        Assert.Equal(shirt == 0, WardrobeFixture.Shows(f.Wearer, typeCostume.shirt, 0));
    }

    /// <summary>
    /// ShownCount leaves the default item out: with pet 0 saved the default shows and the count is
    /// 0. With 9, an id past the holder's items, neither the default nor an item shows.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(2, false, 1)]
    [InlineData(9, false, 0)]
    public void A_saved_pet_shows_its_item_the_default_pet_or_nothing_beyond_the_holder(int saved, bool defaultPet, int itemsShown)
    {
        var f = new WardrobeFixture(Saved((SaveKeys.IsUsing(typeCostume.pet), saved)));
        Assert.Equal(defaultPet, WardrobeFixture.Shows(f.Wearer, typeCostume.pet, 0));
        Assert.Equal(itemsShown, WardrobeFixture.ShownCount(f.Wearer, typeCostume.pet));
        if (itemsShown == 1) Assert.True(WardrobeFixture.Shows(f.Wearer, typeCostume.pet, saved));
    }

    [Theory]
    [InlineData(typeCostume.hat, 3)]
    [InlineData(typeCostume.shirt, 4)]
    [InlineData(typeCostume.trouser, 2)]
    public void Saved_items_are_worn_at_start_and_their_default_item_is_hidden(typeCostume slot, int id)
    {
        var f = new WardrobeFixture(Saved((SaveKeys.IsUsing(slot), id)));
        Assert.True(WardrobeFixture.Shows(f.Wearer, slot, id));
        Assert.Equal(1, WardrobeFixture.ShownCount(f.Wearer, slot));
        // The count above does not include the default item, so its hiding needs a check of its
        // own.
        Assert.False(WardrobeFixture.Shows(f.Wearer, slot, 0));
    }

    [Fact]
    public void A_slot_outside_the_four_changes_nothing_and_saves_nothing()
    {
        var f = new WardrobeFixture();
        f.Wearer.LoadCostume(typeCostume.none, 2);
        f.Wearer.LoadCostume((typeCostume)7, 2);
        // Reading with a default of -1 tells a key that was never written from a saved 0.
        Assert.Equal(-1, f.Prefs.GetInt(SaveKeys.IsUsing(typeCostume.none), -1));
    }

    [Fact]
    public void Every_skin_and_item_looks_different_from_the_others()
    {
        var f = new WardrobeFixture();
        var meshes = new HashSet<Mesh>();
        // Add returns false for a mesh already in the set, so two skins sharing one mesh fail
        // here.
        foreach (var skin in f.Wearer.skins) Assert.True(meshes.Add(skin.Transform.GetChild(0).Object.GetComponent<MeshRenderer>()!.Mesh!));
        var shapes = new HashSet<(typeCostume, CostumeShape)>();
        foreach (var piece in f.Wearer.pieces) Assert.True(shapes.Add((piece.item!.Slot, piece.item.Shape)));
        Assert.Equal(5 + 5 + 4 + 4, f.Wearer.pieces.Count); // each slot's items and its default
    }

    /// <summary>
    /// One fixture wears all items in turn, so Assert.Single also proves that the piece worn before
    /// was taken off. The default comes first in the list, as the catalogue's slot list is joined
    /// to it.
    /// </summary>
    [Fact]
    public void Each_item_of_the_catalogue_is_worn_as_the_piece_made_for_it_and_saved_by_its_id()
    {
        var f = new WardrobeFixture();
        foreach (var slot in new[] { typeCostume.hat, typeCostume.shirt, typeCostume.trouser, typeCostume.pet })
        {
            var items = new List<CostumeLook> { WardrobeCatalog.Default(slot)! };
            items.AddRange(WardrobeCatalog.Slot(slot));
            foreach (var look in items)
            {
                f.Wearer.LoadCostume(slot, look.Id);
                var worn = f.Wearer.pieces.FindAll(p => p.item!.Slot == slot && p.Object.ActiveSelf);
                Assert.Equal(look, Assert.Single(worn).item);
                // The default item has id 0 and is left out of the name check.
                if (look.Id != 0) Assert.Equal(look.Title, worn[0].Object.Name);
                Assert.Equal(look.Id, f.Prefs.GetInt(SaveKeys.IsUsing(slot), -1));
            }
        }
    }
}
