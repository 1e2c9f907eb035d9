using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Game.Services;
using SummitRun.Game.Art;
using SummitRun.Game.Course;
using SummitRun.Game.Environment;

namespace SummitRun.Game.Scenes;

/// <summary>The play scene: the managers, the light and sky, the course, the player, the camera and the UI.</summary>
public static class PlayScene
{
    /// <summary>Builds the scene; in a <paramref name="demo"/> it starts at once and the character runs the course by itself.</summary>
    public static void Build(Engine engine, bool demo)
    {
        // The advert facade first (kept from the loading scene when there is one): the managers ask for it when
        // they are created.
        ServiceScene.BuildAds(engine);

        var palette = new Palette();
        Atmosphere.Build(engine);

        var course = Climb.Build(engine, palette);
        // Before anything on it moves: what a replay checks it was recorded on.
        SummitRun.Game.Replays.CourseLayout.Take(course.Root);
        Atmosphere.BuildLava(engine, palette.Lava);
        Landmarks.Build(engine, palette);

        var player = PlayerBuilder.Build(engine, palette);
        // The course, the character and, below, the screens paint and merge far more than they keep: let go of
        // each stage's scratch before the next one starts, so the peak is one stage's and not the whole build's.
        engine.ReleaseBuildGarbage();
        var wardrobe = WardrobeBuilder.Build(engine, player);
        // Every costume's meshes are built, most of their scratch thrown away.
        engine.ReleaseBuildGarbage();
        var camera = BuildCamera(engine, player.CameraTarget.Transform);
        player.Controller._mainCamera = camera;
        // Props in the way of the view, and the body when the camera is pushed in on it, fade to see-through.
        camera.AddComponent(new OccluderFade { target = player.CameraTarget.Transform, course = course.Root, body = player.Root.Transform.GetChild(0) });

        BuildSound(engine, player);
        ServiceScene.BuildPlay(engine, camera.GetComponent<Camera>());

        // The on-screen stick, buttons and look field feed the player's own input holder, the one way in.
        var season = SeasonSetting.Parse(GameServices.Settings.Event);
        var ui = PlaySceneUi.Build(engine, new PlaySceneUiRefs
        {
            Player = player.Controller,
            PlayerObject = player.Root,
            Input = player.Input,
            Wearer = wardrobe.Wearer,
            CheckPointCount = course.CheckPoints.Count,
            Season = season,
            PumpkinEffect = PumpkinBurst(),
        });
        engine.ReleaseBuildGarbage();

        var game = engine.CreateObject("GameManager").AddComponent(new GameManager
        {
            Player = player.Root,
            checkPoints = course.CheckPoints.ToArray(),
            elevatorPos = course.ElevatorStops.ToArray(),
            currentCheckPointColor = palette.CheckpointReached,
            checkPointIdleColor = palette.CheckpointIdle,
            moneyTxt = ui.PlayScreen.MoneyText,
            uiManager = ui.Manager,
            Event = season,
        });
        WireSession(game, ui, wardrobe.Wearer, course);
        var controller = player.Controller;
        BuildClimbClock(engine, course, controller, ui, game);
        ui.ConnectGame(game);
        WirePlayer(course, ui, game, controller);
        BuildSettingsApplier(engine, course, ui, controller, camera);
        // Last, when every piece of the course stands where it will: its still scenery drawn as a few meshes.
        StaticScenery.Merge(engine, course.Root);
        // Merging the course's scenery leaves several megabytes of gathered vertices behind.
        engine.ReleaseBuildGarbage();
        if (engine.Find("Landmarks") is { } landmarks) StaticScenery.Merge(engine, landmarks.Transform);
        engine.ReleaseBuildGarbage();
        if (demo) player.Root.AddComponent(new DemoRun { Route = course.Root.Object.GetComponent<ClimbRoute>() });
    }

    /// <summary>The player's settings reach the controller, the camera, the on-screen controls, the frame rate counter and the hazards.</summary>
    static void BuildSettingsApplier(Engine engine, CourseBuilder course, PlaySceneUi ui, ThirdPersonController controller, SceneObject camera)
    {
        var applier = new SummitRun.Game.UI.SettingsApplier
        {
            player = controller,
            followCamera = camera.GetComponent<FollowCamera>(),
            mainCamera = camera.GetComponent<Camera>(),
            onScreenControls = ui.PlayScreen.OnScreenControls,
            frameRate = ui.PlayScreen.FrameRate.Object,
            hazardPattern = HazardStripes.Paint(),
        };
        foreach (var trap in course.Traps) applier.hazards.Add(trap.Object);
        engine.CreateObject("SettingsApplier").AddComponent(applier);
    }

    /// <summary>The components that pay, spend or read the session's mode are handed the session object.</summary>
    internal static void WireSession(GameManager game, PlaySceneUi ui, SummitRun.Game.Economy.ChangeSkins wearer, CourseBuilder course)
    {
        ui.Boosters.Inventory.gameManager = game;
        ui.Cheat.Cheat.gameManager = game;
        wearer.gameManager = game;
        foreach (var coin in course.Coins) coin.gameManager = game;
    }

    /// <summary>
    /// The player learns of the session object and the UI shell, the boosters switch its boost states, the gates'
    /// airspaces pop its balloon, and every trap of the course sends it back.
    /// </summary>
    internal static void WirePlayer(CourseBuilder course, PlaySceneUi ui, GameManager game, ThirdPersonController player)
    {
        player.gameManager = game;
        player.uiManager = ui.Manager;
        WireBoosters(ui.Boosters.Inventory, player);
        foreach (var airspace in course.Airspaces)
        {
            airspace.player = player;
            airspace.boosters = ui.Boosters.Inventory;
        }
        foreach (var trap in course.Traps) trap.OnTouchTrap.AddListener(player.Death.TrapTouched);
    }

    /// <summary>Each booster's start and time-out switch the matching boost state of the player.</summary>
    static void WireBoosters(SummitRun.Game.Economy.JumpBooster boosters, SummitRun.Game.Player.ThirdPersonController player)
    {
        boosters.OnClickHighJumpRV.AddListener(player.HandleJumpBoosterRV);
        boosters.OnTimeOutHighJump.AddListener(player.HandleTimeOutJumpBooster);
        boosters.OnClickDoubleJumpRV.AddListener(player.HandleDoubleJumpUnlock);
        boosters.OnTimeOutDoubleJump.AddListener(player.HandleDoubleJumpTimeOut);
        boosters.OnClickBalloonRV.AddListener(player.HandleEnableBalloon);
        boosters.OnTimeOutBalloon.AddListener(player.HandleDisableBalloon);
    }

    /// <summary>The climb's clock and the way arrow, told of every checkpoint after the session object; the finish panel's button.</summary>
    static void BuildClimbClock(Engine engine, CourseBuilder course, ThirdPersonController controller, PlaySceneUi ui, GameManager game)
    {
        var clock = engine.CreateObject("ClimbClock").AddComponent(new ClimbClock
        {
            summitIndex = course.CheckPoints.Count - 1,
            player = controller,
            finishPanel = ui.Finish.Panel,
            gameManager = game,
            uiManager = ui.Manager,
            splitDisplay = ui.PlayScreen.Hud.Split,
            recordingName = () => SummitRun.Game.Replays.ClimbRecording.Current?.ClimbFinished(),
        });
        foreach (var coin in course.Coins) clock.OnClimbAgain.AddListener(coin.Restore);
        // The best climb to race, from the climb's start.
        var ghost = GhostBuilder.Build(engine, clock);
        clock.OnClimbAgain.AddListener(ghost.OnClimbAgain);
        var pointer = course.WayArrow();
        foreach (var checkPoint in course.CheckPoints)
        {
            var trigger = checkPoint.Object.GetComponent<CheckPoint>();
            trigger?.OnCheckPoint.AddListener(clock.OnCheckPointReached);
            trigger?.OnCheckPoint.AddListener(pointer.OnCheckPointReached);
        }
        ui.Finish.ClimbAgainButton.OnClick.AddListener(clock.ClimbAgain);
    }

    /// <summary>Orange sparks where a pumpkin is picked up, clearing themselves away.</summary>
    static ObjectTemplate PumpkinBurst() => new("PumpkinBurst", (engine, parent) =>
    {
        var o = engine.CreateObject("PumpkinBurst", parent);
        o.AddComponent(new ParticleEffect
        {
            BurstCount = 30,
            StartColor = new Color(1f, 0.6f, 0.1f),
            EndColor = new Color(0.5f, 0.1f, 0.6f, 0f),
            StartSpeed = 3.5f,
            StartSize = 0.25f,
            EndSize = 0.05f,
            Lifetime = 1f,
            Gravity = 1.5f,
            Additive = true,
        });
        engine.Destroy(o, 2f);
        return o;
    });

    internal static SceneObject BuildCamera(Engine engine, Transform target)
    {
        var cam = engine.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = target.Position + new Vector3(0f, 1.5f, 5f);
        cam.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.1f, FarClip = 900f });
        // Higher and further back than a close chase view, so gaps read at their true length and the next landing
        // shows below the horizon.
        cam.AddComponent(new FollowCamera { Target = target, Distance = 7f, PivotOffset = new Vector3(0f, 0.4f, 0f) });
        cam.AddComponent(new AudioListener());
        return cam;
    }

    internal static SoundManager BuildSound(Engine engine, PlayerBuilder.Parts player)
    {
        var o = engine.CreateObject("SoundManager");
        var effects = o.AddComponent(new AudioSource());
        var bgm = o.AddComponent(new AudioSource
        {
            Clip = Clip("Music", SoundSynth.Music()),
            Loop = true,
            Volume = 0.35f,
            PlayOnEnable = true,
            Group = AudioGroup.Music,
        });
        var manager = o.AddComponent(new SoundManager
        {
            soundEff = effects,
            BGM = bgm,
            clips = new[]
            {
                Clip("PanelClosed", SoundSynth.PanelClosed()),
                Clip("PanelOpened", SoundSynth.PanelOpened()),
                Clip("Click", SoundSynth.Click()),
                Clip("Checkpoint", SoundSynth.CheckpointChime()),
                Clip("Booster", SoundSynth.BoosterStart()),
                Clip("Coin", SoundSynth.CoinPickup()),
            },
        });
        var c = player.Controller;
        c.jumpAudioClip = Clip("Jump", SoundSynth.Jump());
        c.highJumpAudioClip = Clip("HighJump", SoundSynth.Jump(1.35f));
        c.doubleJumpAudioClip = Clip("DoubleJump", SoundSynth.Jump(1.6f));
        c.LandingAudioClip = Clip("Landing", SoundSynth.Landing());
        c.FootstepAudioClips = new[] { Clip("Step1", SoundSynth.Footstep(0)), Clip("Step2", SoundSynth.Footstep(1)), Clip("Step3", SoundSynth.Footstep(2)) };
        return manager;
    }

    static AudioClip Clip(string name, float[] samples) => new(name, samples, SoundSynth.SampleRate);
}
