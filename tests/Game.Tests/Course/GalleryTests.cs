/*
 * Runs the mechanisms' show scene in a headless host, checking that its stations are present, that
 * rides work there and that saved progress is untouched. Gallery loads the scene and steps one
 * frame; tests that need play under way then call StartGame and ShowStartGamePopUP, in that order,
 * before moving the player. Time passes only through RunSeconds and RunFrames, so results are read
 * after those calls.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Scenes;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Course;

public class GalleryTests
{
    static HeadlessHost Gallery(IPreferences prefs)
    {
        var host = new HeadlessHost(new EngineOptions { Preferences = prefs, Audio = new NullAudioBackend(), StrictErrors = true });
        // Registration comes before the load, which picks the scene by its index.
        GameBoot.Register(host.Engine);
        host.Engine.LoadSceneNow(2);
        // One frame is stepped so that the components have started before a test looks at them.
        host.Step();
        return host;
    }

    [Fact]
    public void The_gallery_comes_after_loading_and_play_and_shows_every_mechanism()
    {
        var host = Gallery(new MemoryPreferences());
        var e = host.Engine;
        Assert.Equal("Mechanisms", e.CurrentSceneName);
        Assert.Equal(2, e.CurrentSceneIndex);
        Assert.NotNull(e.FindComponent<AnimObstacle>());
        Assert.NotNull(e.FindComponent<ConveyorBelt_script>());
        Assert.NotNull(e.FindComponent<Rotation_physics_script>());
        Assert.NotNull(e.FindComponent<Rotation_script>());
        Assert.NotNull(e.FindComponent<ScrollingTexture_script>());
        Assert.NotNull(e.FindComponent<Elevator>());
        Assert.NotNull(e.FindComponent<Waiter>());
        Assert.NotNull(e.FindComponent<Opendoor>());
        Assert.NotNull(e.FindComponent<Teleport>());
        Assert.NotNull(e.FindComponent<PuzzleControl>());
        Assert.NotNull(e.FindComponent<WhichDoor>());
        Assert.NotNull(e.FindComponent<TestRay>());
        Assert.NotNull(e.FindComponent<EnviLookat>());
        Assert.NotNull(e.FindComponent<LookAtCamera>());
        Assert.NotNull(e.FindComponent<LockRotation>());
        Assert.NotNull(e.FindComponent<SummitRun.Game.Environment.DayNightCycle>());
        var dealer = MathController.mathPuzzle!;
        // The sign must show the first sum in the shared dealer's puzzleTemp, which ties the door
        // station to that dealer and not to a text of its own.
        Assert.Equal(dealer.puzzleTemp[0].Question, e.FindComponent<WhichDoor>()!.Transform.Find("Question")!.Object.GetComponent<SummitRun.Platform.Rendering.WorldText>()!.Text);
    }

    [Fact]
    public void In_the_gallery_the_player_rides_the_shuttle_and_the_rides_run_without_a_fault()
    {
        var host = Gallery(new MemoryPreferences());
        var e = host.Engine;
        GameManager.CHEATMODEON = true;
        var ui = SummitRun.Game.UI.UIManager.instance!;
        ui.StartGame();
        ui.ShowStartGamePopUP();
        var shuttle = e.FindComponent<AnimObstacle>()!;
        var player = e.FindWithTag("Player")!;
        player.Transform.Position = shuttle.Transform.Position + new Vector3(0f, 0.05f, 0f);
        var lift = e.FindComponent<Elevator>()!;
        // The player is busy on the shuttle, so a box sets off the lift and one run covers both
        // rides. Being kinematic and without gravity, it stays where it is put until something
        // carries it.
        var box = e.CreateObject("Box");
        box.Transform.Position = lift.Transform.Position + new Vector3(0.3f, 0.6f, 0f);
        box.AddComponent(new SummitRun.Platform.Physics.BoxCollider { Size = new Vector3(0.4f) });
        box.AddComponent(new SummitRun.Platform.Physics.Rigidbody { IsKinematic = true, UseGravity = false });
        host.RunSeconds(3);
        Assert.Same(shuttle.Transform, player.Transform.Parent);
        float start = player.Transform.Position.X;
        host.RunSeconds(1);
        // No input is given, so more than a metre of sideways movement in one second has to come
        // from the shuttle the player is parented to.
        Assert.True(MathF.Abs(player.Transform.Position.X - start) > 1f, "the shuttle carried the player");
        Assert.True(lift.isMoving);
        // A lift ride lasts 24 s and this one is already under way, so 26 s more sees it home.
        host.RunSeconds(26);
        Assert.False(lift.isMoving);
    }

    [Fact]
    public void The_number_keys_take_the_player_to_each_station()
    {
        var host = Gallery(new MemoryPreferences());
        var ui = SummitRun.Game.UI.UIManager.instance!;
        ui.StartGame();
        ui.ShowStartGamePopUP();
        var player = host.Engine.FindWithTag("Player")!;
        var stations = player.GetComponent<GalleryStations>()!.spots;
        host.Engine.Input.Scripted.TapKey(SummitRun.Platform.Input.Key.D7);
        host.RunFrames(6);
        // Keys count from 1 and spots from 0, so key 7 is index 6. Height is not compared here;
        // the parent check below shows that the player is in the car.
        Assert.Equal(stations[6].Position.Z, player.Transform.Position.Z, 1);
        Assert.Equal(stations[6].Position.X, player.Transform.Position.X, 1);
        // Station 7 is the lift's car: the player is put into it and rides with it.
        Assert.Same(host.Engine.FindComponent<Elevator>()!.Transform, player.Transform.Parent);
    }

    [Fact]
    public void Trying_the_gallery_leaves_the_saved_progress_alone()
    {
        var prefs = new MemoryPreferences();
        // Saved before the scene loads, so the gallery starts with real progress at hand that it
        // could overwrite.
        prefs.SetInt(SaveKeys.CheckPoint, 9);
        var host = Gallery(prefs);
        var ui = SummitRun.Game.UI.UIManager.instance!;
        ui.StartGame();
        ui.ShowStartGamePopUP();
        var player = host.Engine.FindWithTag("Player")!;
        player.Transform.Position = new Vector3(0f, 0.1f, -92f); // the gallery's last checkpoint
        host.RunSeconds(2);
        // The engine must be working on a different store from the one passed in; that is why
        // reaching a checkpoint here leaves the 9 standing.
        Assert.NotSame(prefs, host.Engine.Prefs);
        Assert.Equal(9, prefs.GetInt(SaveKeys.CheckPoint, 0));
    }
}
