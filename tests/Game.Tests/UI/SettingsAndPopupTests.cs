/*
 * Drives the game's popups, settings switches and checkpoint titles through UiFixture, and checks
 * what they show, save, play and log. Most tests build a fixture, bring it into play with
 * Playing(), call a UIManager method or click a button, then read object state, stored
 * preferences, clip numbers or screen events. Tests that depend on saved values fill a
 * MemoryPreferences before building the fixture, since the values are read at start. The audio and
 * analytics records accumulate, so they are cleared just before the action under test.
 */
using SummitRun.Game.Core;
using SummitRun.Platform.Storage;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.UI;

public class SettingsAndPopupTests
{
    [Theory]
    [InlineData(false, SaveKeys.Sound)]
    [InlineData(true, SaveKeys.Music)]
    public void A_settings_switch_flips_its_saved_key_and_its_off_marker(bool isMusic, string key)
    {
        var f = new UiFixture().Playing();
        var button = isMusic ? f.Screens.Settings.MusicSwitch : f.Screens.Settings.SoundSwitch;
        var marker = isMusic ? f.Ui.musicOffBtn! : f.Ui.soundOffBtn!;
        // The opposite switch's marker is kept too, to show at the end that this switch did not
        // touch it.
        var other = isMusic ? f.Ui.soundOffBtn! : f.Ui.musicOffBtn!;
        f.Ui.OpenSetting();
        Assert.False(marker.ActiveSelf);

        button.Click();
        // The fallback of -1 tells a stored 0 from a key that was not written at all.
        Assert.Equal(0, f.Prefs.GetInt(key, -1));
        Assert.True(marker.ActiveSelf);
        button.Click();
        Assert.Equal(1, f.Prefs.GetInt(key, -1));
        Assert.False(marker.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }

    [Fact]
    public void Switching_sound_off_clicks_and_switching_it_back_on_is_silent()
    {
        var f = new UiFixture().Playing();
        f.Ui.OpenSetting();
        // Opening the panel plays a sound of its own, which must not count among the clicks below.
        f.Audio.Clear();
        f.Screens.Settings.SoundSwitch.Click();
        f.Screens.Settings.SoundSwitch.Click();
        f.Screens.Settings.MusicSwitch.Click();
        // Three clicks give two clips: sound off plays clip 2, sound back on plays nothing, and
        // music off plays clip 2 again.
        Assert.Equal([2, 2], f.ClipsPlayed());
    }

    /// <summary>
    /// The last case stores 2 for music and expects its off marker, so a value other than 0 can
    /// also read as off.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, false)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 2, true, true)]
    public void The_off_markers_show_the_stored_settings_at_start(int sound, int music, bool soundOff, bool musicOff)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.Sound, sound);
        prefs.SetInt(SaveKeys.Music, music);
        var f = new UiFixture(prefs);
        Assert.Equal((soundOff, musicOff), (f.Ui.soundOffBtn!.ActiveSelf, f.Ui.musicOffBtn!.ActiveSelf));
    }

    /// <summary>
    /// Each row holds a panel name, the events expected on opening and those on closing. Order
    /// counts: settings logs its button click before the panel appears, the shop logs it after.
    /// Revive and skin log nothing on closing.
    /// </summary>
    public static TheoryData<string, string[], string[]> Panels => new()
    {
        { "revive", ["ui_appear/RevivePopUp"], [] },
        { "settings", ["button_click/OpenSettingButton", "ui_appear/SettingPopUp"], ["button_click/CloseSettingButton"] },
        { "shop", ["ui_appear/ShopPopUp", "button_click/OpenShopButtonButton"], ["button_click/CloseShopButtonButton"] },
        { "skin", ["ui_appear/TakeSkinPopUp"], [] },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_plays_its_open_and_close_sounds_and_logs_its_screen(string panel, string[] opened, string[] closed)
    {
        var f = new UiFixture().Playing();
        f.Analytics.Clear();
        // The same UIManager method opens a panel on the first call and closes it on the second,
        // so one toggle serves both halves of the test. The skin row falls to the default arm,
        // which passes skin id 3.
        var ui = f.Ui;
        (Action toggle, Func<bool> showing) = panel switch
        {
            "revive" => ((Action)ui.ShowBackPopUp, (Func<bool>)(() => ui.backPopUp!.ActiveSelf)),
            "settings" => (ui.OpenSetting, () => ui.settingBG!.ActiveSelf),
            "shop" => (ui.OpenShop, () => ui.ShopUI!.ActiveSelf),
            _ => (() => ui.ShowTakeSkinPopUp(3), () => ui.skinPopUp!.ActiveSelf),
        };
        f.Audio.Clear();
        toggle();
        Assert.True(showing());
        Assert.Equal(opened, f.ScreenEvents());
        // Cleared between the halves, so the closing events are compared without the opening ones.
        // The audio record is left to run on.
        f.Analytics.Clear();
        f.Host.Step();
        toggle();
        Assert.False(showing());
        Assert.Equal(closed, f.ScreenEvents());
        // Opening plays clip 1 and closing plays clip 0, whichever panel it is.
        Assert.Equal([1, 0], f.ClipsPlayed());
    }

    [Fact]
    public void The_skin_offer_learns_the_skin_id_when_the_popup_opens_and_when_it_closes()
    {
        var f = new UiFixture().Playing();
        var offer = f.Screens.SkinOffer.Offer;
        f.Ui.ShowTakeSkinPopUp(3);
        Assert.Equal((true, 3), (f.Ui.skinPopUp!.ActiveSelf, offer.OfferedSkin));
        // The popup is already open, so this call closes it, yet its id still reaches the offer: 5
        // replaces 3.
        f.Ui.ShowTakeSkinPopUp(5);
        Assert.Equal((false, 5), (f.Ui.skinPopUp!.ActiveSelf, offer.OfferedSkin));
    }

    [Fact]
    public void The_close_buttons_close_their_popups()
    {
        var f = new UiFixture().Playing();
        var ui = f.Ui;
        ui.OpenSetting();
        f.Host.Step();
        f.Screens.Settings.Close.Click();
        ui.OpenShop();
        f.Host.Step();
        f.Screens.ShopPanel.Close.Click();
        ui.ShowTakeSkinPopUp(1);
        // The skin offer's decline button shows a moment after the popup.
        f.Host.RunSeconds(1.6);
        f.Screens.SkinPopup.Close.Click();
        Assert.False(ui.settingBG!.ActiveSelf || ui.ShopUI!.ActiveSelf || ui.skinPopUp!.ActiveSelf);
        // SettingOpen is separate from the panel's active flag, and closing by the button must
        // bring both back.
        Assert.False(ui.SettingOpen);
    }

    [Fact]
    public void The_skin_offer_can_be_declined_only_a_moment_after_it_opens()
    {
        var f = new UiFixture().Playing();
        f.Ui.ShowTakeSkinPopUp(1);
        Assert.True(f.Ui.skinPopUp!.ActiveSelf);
        f.Host.RunSeconds(1.0);
        // The two checks bracket the delay: the button is still hidden after 1.0 s and present
        // after 1.7 s. ActiveInHierarchy is read, so a hidden parent would count as hidden too.
        Assert.False(f.Screens.SkinPopup.Close.Object.ActiveInHierarchy);
        f.Host.RunSeconds(0.7);
        Assert.True(f.Screens.SkinPopup.Close.Object.ActiveInHierarchy);
        f.Screens.SkinPopup.Close.Click();
        Assert.False(f.Ui.skinPopUp.ActiveSelf);
    }

    [Fact]
    public void Play_logs_its_click_shows_the_play_screen_and_opens_the_start_popup()
    {
        var f = new UiFixture();
        // Before play the screen is hidden by a scale of zero, and Play brings it to full scale.
        // Code that tests only its active flag would miss this.
        Assert.Equal(0f, f.Ui.PlayUI!.Transform.LocalScale.X);
        f.Audio.Clear();
        f.Screens.MainMenu.PlayButton.Click();
        Assert.Equal(["button_click/PlayButton"], f.ScreenEvents());
        Assert.Equal([2], f.ClipsPlayed());
        Assert.False(f.Ui.MainMenuUI!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, f.Ui.PlayUI.Transform.LocalScale);
        Assert.True(f.Offer.ActiveSelf);
    }

    [Fact]
    public void A_new_checkpoint_greets_with_its_title_which_leaves_on_its_own_after_five_seconds()
    {
        var f = new UiFixture();
        var congrat = f.Ui.congratUI!;
        var group = congrat.GetComponent<SummitRun.Platform.UI.CanvasGroup>()!;
        congrat.SetActive(true);
        // The waits add up: full alpha at 1.0 s, partly faded at 2.5 s, still active at 4.9 s and
        // gone at 5.1 s.
        f.Run(1);
        Assert.Equal(1f, group.Alpha, 0.05f);
        f.Run(1.5);
        Assert.InRange(group.Alpha, 0.6f, 0.8f);
        f.Run(2.4);
        Assert.True(congrat.ActiveSelf);
        f.Run(0.2);
        Assert.False(congrat.ActiveSelf);
    }

    [Theory]
    [InlineData(7, 4)]
    [InlineData(10, 5)]
    [InlineData(15, 6)]
    public void Checkpoints_7_10_and_15_always_show_their_special_title_without_the_backing(int checkPoint, int titleIndex)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.CheckPoint, checkPoint);
        var f = new UiFixture(prefs);
        var title = f.Ui.congratUI!.GetComponent<RandomTitle>()!;
        // Repeated activations show that the title is fixed for these checkpoints and not a lucky
        // draw.
        for (int i = 0; i < 3; i++)
        {
            f.Ui.congratUI.SetActive(true);
            var picture = f.Ui.congratUI.Transform.GetChild(0).Object.GetComponent<SummitRun.Platform.UI.UiImage>()!;
            Assert.Same(title.title[titleIndex], picture.Texture);
            Assert.False(title.img!.Enabled);
            // Switched off so that the next pass is a real activation; setting an active object
            // active again would change nothing.
            f.Ui.congratUI.SetActive(false);
        }
    }

    [Fact]
    public void Other_checkpoints_show_one_of_the_four_cheers_with_the_backing()
    {
        var f = new UiFixture();
        var title = f.Ui.congratUI!.GetComponent<RandomTitle>()!;
        var picture = f.Ui.congratUI.Transform.GetChild(0).Object.GetComponent<SummitRun.Platform.UI.UiImage>()!;
        var seen = new HashSet<int>();
        // If the four cheers are drawn evenly and independently, 40 draws miss one of them about 4
        // times in 100,000, so the count of four below is steady enough.
        for (int i = 0; i < 40; i++)
        {
            f.Ui.congratUI.SetActive(true);
            int index = Array.IndexOf(title.title, picture.Texture);
            // IndexOf gives -1 for a picture outside the list, which this range also rejects,
            // along with the special titles at 4 to 6.
            Assert.InRange(index, 0, 3);
            Assert.True(title.img!.Enabled);
            seen.Add(index);
            f.Ui.congratUI.SetActive(false);
        }
        Assert.Equal(4, seen.Count);
    }
}
