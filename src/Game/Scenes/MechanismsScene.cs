/*
 * Puts together a playable test scene around the mechanism gallery, reusing the play scene's
 * builders for camera, sound, UI and wiring. Build runs in dependency order: storage and adverts,
 * the surroundings and course, the player and what follows it, the UI, then the game manager. The
 * wiring calls come last because they take objects from all the earlier steps.
 */
using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Environment;
using SummitRun.Game.Services;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Scenes;

/// <summary>
/// The mechanisms gallery: every course mechanism side by side, with the player, the sky and the advert sandbox,
/// for a maintainer to try each one. It plays on a scratch save, so trying things never touches real progress.
/// </summary>
public static class MechanismsScene
{
    public static void Build(Engine engine)
    {
        // The in-memory store must go in before the other builders run, so that whatever they read
        // or save through the engine's preferences uses it.
        engine.Prefs = new MemoryPreferences();
        ServiceScene.BuildAds(engine);

        var palette = new Palette();
        Atmosphere.Build(engine);
        var gallery = MechanismGallery.Build(engine, palette);
        var course = gallery.Course;
        Atmosphere.BuildLava(engine, palette.Lava);

        var player = PlayerBuilder.Build(engine, palette);
        var wardrobe = WardrobeBuilder.Build(engine, player);
        var camera = PlayScene.BuildCamera(engine, player.CameraTarget.Transform);
        // The camera is built around the player's camera target, so the controller can only be
        // given its camera afterwards.
        player.Controller._mainCamera = camera;
        PlayScene.BuildSound(engine, player);
        ServiceScene.BuildPlay(engine, camera.GetComponent<Camera>());
        var ui = PlaySceneUi.Build(engine, new PlaySceneUiRefs { Player = player.Controller, Input = player.Input, Wearer = wardrobe.Wearer });

        // ToArray takes a snapshot, so checkpoints or lift stops added to the gallery after this
        // point would not reach the manager.
        var game = engine.CreateObject("GameManager").AddComponent(new GameManager
        {
            Player = player.Root,
            checkPoints = course.CheckPoints.ToArray(),
            elevatorPos = gallery.ElevatorStops.ToArray(),
            currentCheckPointColor = palette.CheckpointReached,
            moneyTxt = ui.PlayScreen.MoneyText,
            uiManager = ui.Manager,
        });
        engine.CreateObject("MathController").AddComponent(new MathController { puzzles = QuizContent.Arithmetic(), puzzleTxts = gallery.DoorLabels });
        player.Root.AddComponent(new GalleryStations { spots = gallery.Stations.ToArray() });
        PlayScene.WireSession(game, ui, wardrobe.Wearer, course);
        ui.ConnectGame(game);
        PlayScene.WirePlayer(course, ui, game, player.Controller);
    }
}
