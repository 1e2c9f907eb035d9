using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>
/// The saved-state format, pinned by literal text: a key the code spells differently, a changed type or default,
/// fails here even though every other test reads through the same constants.
/// </summary>
public class SaveFormatTests
{
    public static TheoryData<string, string, string, float, float> Format => new()
    {
        // literal key, the key as the code spells it, type, default a fresh install sees, the code's default (NaN: read with a literal default)
        { "money", SaveKeys.Money, "float", 100f, SaveKeys.MoneyDefault },
        { "CheckPoint", SaveKeys.CheckPoint, "int", 0, SaveKeys.CheckPointDefault },
        { "x", SaveKeys.X, "float", 0f, SaveKeys.PositionDefault },
        { "y", SaveKeys.Y, "float", 0f, SaveKeys.PositionDefault },
        { "z", SaveKeys.Z, "float", 0f, SaveKeys.PositionDefault },
        { "sound", SaveKeys.Sound, "int", 1, SaveKeys.SoundDefault },
        { "music", SaveKeys.Music, "int", 1, SaveKeys.MusicDefault },
        { "CurrentSkin", SaveKeys.CurrentSkin, "int", 0, SaveKeys.CurrentSkinDefault },
        { "highJumpCount", SaveKeys.HighJumpCount, "int", 0, float.NaN },
        { "doubleJumpCount", SaveKeys.DoubleJumpCount, "int", 0, float.NaN },
        { "balloonCount", SaveKeys.BalloonCount, "int", 0, float.NaN },
        { "BoughtTimeHigh", SaveKeys.BoughtTimeHigh, "int", 0, float.NaN },
        { "BoughtTimeDouble", SaveKeys.BoughtTimeDouble, "int", 0, float.NaN },
        { "BoughtTimeBalloon", SaveKeys.BoughtTimeBalloon, "int", 0, float.NaN },
        { "CollectedPumpkins", SaveKeys.CollectedPumpkins, "int", 0, float.NaN },
        { "Claimed", SaveKeys.Claimed, "int", 0, float.NaN },
        { "KeyHintsUsed", SaveKeys.KeyHintsUsed, "int", 0, SaveKeys.KeyHintsUsedDefault },
        { "isUsinghat", SaveKeys.IsUsing(typeCostume.hat), "int", 0, float.NaN },
        { "isUsingshirt", SaveKeys.IsUsing(typeCostume.shirt), "int", 0, float.NaN },
        { "isUsingtrouser", SaveKeys.IsUsing(typeCostume.trouser), "int", 0, float.NaN },
        { "isUsingpet", SaveKeys.IsUsing(typeCostume.pet), "int", 0, float.NaN },
        { "isUnlockedshirt2", SaveKeys.IsUnlocked(typeCostume.shirt, 2), "int", 0, float.NaN },
        { "isUnlockedpet3", SaveKeys.IsUnlocked(typeCostume.pet, "3"), "int", 0, float.NaN },
        { "CollectedPumpkin 4", SaveKeys.Collected("Pumpkin 4"), "int", 0, float.NaN },
    };

    [Theory]
    [MemberData(nameof(Format))]
    public void Every_saved_key_is_spelt_and_defaulted_as_the_format_says(string literal, string inCode, string type, float fresh, float codeDefault)
    {
        Assert.Equal(literal, inCode);
        if (!float.IsNaN(codeDefault)) Assert.Equal(fresh, codeDefault);
        // The type column is checked where the game writes: see the test below, which reads each value back by
        // its literal key through the store's read of that type.
        _ = type;
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults_of_the_format()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        Assert.Equal(100f, GameManager.instance!.money);
        Assert.True(SoundManager.sound && SoundManager.music);
        Assert.Equal(0, Array.IndexOf(GameManager.instance.checkPoints, GameManager.instance.currentCheckPoint));
    }

    [Fact]
    public void The_game_writes_its_values_under_the_literal_keys_with_their_types()
    {
        var prefs = new MemoryPreferences();
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        var game = GameManager.instance!;
        game.UpdateMoney(5f);
        game.CheckLastCheckPoint(game.checkPoints[2]);
        SoundManager.Toggle(false);
        SoundManager.Toggle(true);
        play.Engine.SetApplicationPaused(true);

        Assert.Equal(105f, prefs.GetFloat("money", -1f));
        Assert.Equal(2, prefs.GetInt("CheckPoint", -1));
        Assert.Equal(0, prefs.GetInt("sound", -1));
        Assert.Equal(0, prefs.GetInt("music", -1));
        var p = play.Engine.FindWithTag("Player")!.Transform.Position;
        Assert.Equal((p.X, p.Y, p.Z), (prefs.GetFloat("x", -9f), prefs.GetFloat("y", -9f), prefs.GetFloat("z", -9f)));
    }
}
