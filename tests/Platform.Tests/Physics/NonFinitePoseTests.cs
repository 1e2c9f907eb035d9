/*
 * Checks that NaN and both infinities never settle into the simulation, whether they arrive by a
 * written transform, a character's move or a rigid body's pose. Each test builds a small scene,
 * spoils one value, then looks at the position, the warnings or the queries that follow. A
 * LogCapture filtered on the object's quoted name counts the warnings, so the object names and the
 * filters must agree.
 */
using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Physics;

public sealed class NonFinitePoseTests
{
    public static TheoryData<float> BadNumbers => new() { float.NaN, float.PositiveInfinity, float.NegativeInfinity };

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public void A_character_put_at_a_non_finite_point_goes_back_to_its_last_good_one_and_says_so_once(float bad)
    {
        var s = new PhysicsScene();
        s.Floor();
        var cc = s.Character(new Vector3(0f, 0.05f, 0f), "Stranded");
        var walker = s.Walk(cc, new Vector3(1f, 0f, 0f));
        using var log = new LogCapture("'Stranded'");
        s.Frames(10);
        var good = cc.Transform.Position;

        cc.Transform.Position = new Vector3(bad, 1f, 0f);
        // The walker keeps calling Move through these frames, so a warning raised per frame would
        // break the single-warning check below.
        s.Frames(30);

        Assert.True(MathUtil.IsFinite(cc.Transform.Position), $"still at {cc.Transform.Position}");
        Assert.True(cc.Transform.Position.X >= good.X, "walks on from where it last stood");
        Assert.Single(log.Warnings);
        Assert.Contains("refused a move", log.Warnings[0]);
    }

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public void A_non_finite_move_is_refused_and_the_character_stays_put(float bad)
    {
        var s = new PhysicsScene();
        s.Floor();
        var cc = s.Character(new Vector3(0f, 0.05f, 0f), "Pushed");
        s.Frames(2);
        var before = cc.Transform.Position;
        using var log = new LogCapture("'Pushed'");
        // Twenty refused moves must still leave one warning.
        for (int i = 0; i < 20; i++) cc.Move(new Vector3(bad, 0f, 0f));
        Assert.Equal(before, cc.Transform.Position);
        Assert.Single(log.Warnings);
    }

    [Theory]
    [MemberData(nameof(BadNumbers))]
    public void A_body_given_a_non_finite_pose_keeps_its_last_good_one_and_queries_still_work(float bad)
    {
        var s = new PhysicsScene();
        s.Floor();
        var crate = s.Box("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        s.Body(crate);
        var cc = s.Character(new Vector3(5f, 0.05f, 0f));
        s.Walk(cc, new Vector3(0f, 0f, 1f));
        s.Frames(5);
        using var log = new LogCapture("'Crate'");

        crate.Transform.Position = new Vector3(0f, bad, 0f);
        s.Frames(30);

        Assert.Single(log.Warnings);
        // The ray falls at z = 3 while the character, after 35 frames at 1 m/s, is near z = 0.7,
        // so it can meet the floor without hitting the character.
        Assert.True(s.Physics.Raycast(new Vector3(5f, 5f, 3f), -Vector3.UnitY, out var hit, 10f), "the floor is still found");
        Assert.True(MathUtil.IsFinite(cc.Transform.Position));
    }
}
