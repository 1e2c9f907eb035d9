/*
 * Checks that a value kept per engine follows the engine that is current in the calling flow of
 * work. Creating an engine, running its frame or loading a scene on it makes it current; the
 * static slots are then read through that engine, or through one named in the indexer. The tests
 * can share the slots because each creates engines of its own.
 */
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Core;

public sealed class EngineLocalTests
{
    static readonly EngineLocal<int> score = new(7);
    static readonly EngineLocal<string?> name = new(null);

    [Fact]
    public void Each_engine_starts_on_the_initial_value_and_keeps_its_own()
    {
        var first = new Engine();
        // This goes to first, the only engine so far. Creating second makes that one current, so
        // the next read gives 7, not 40.
        score.Value = 40;
        var second = new Engine();
        Assert.Equal(7, score.Value);
        score.Value = 2;
        Assert.Equal(40, score[first]);
        Assert.Equal(2, score[second]);
        name[first] = "first";
        Assert.Null(name[second]);
    }

    [Fact]
    public void The_current_engine_is_the_one_whose_frame_or_scene_load_runs()
    {
        var first = new Engine();
        var second = new Engine();
        Assert.Same(second, Engine.Current);
        Engine? seenInFrame = null;
        first.CreateObject("probe").AddComponent(new Probe { Calls = new(), Id = "p", Hook = call => { if (call == "Frame") seenInFrame = Engine.Current; } });
        first.RunFrame(0.02f);
        Assert.Same(first, seenInFrame);
        Assert.Same(first, Engine.Current);
        second.BuildList.Add(new SceneDefinition("empty", _ => { }));
        second.LoadSceneNow(0);
        Assert.Same(second, Engine.Current);
    }

    [Fact]
    public async Task An_engine_made_in_another_flow_of_work_does_not_become_this_ones()
    {
        var mine = new Engine();
        var theirs = await Task.Run(() => new Engine());
        Assert.Same(mine, Engine.Current);
        Assert.NotSame(theirs, Engine.Current);
        // Work started from here sees this flow's engine.
        Assert.Same(mine, await Task.Run(() => Engine.Current));
    }

    [Fact]
    public async Task Without_an_engine_a_value_reads_as_initial_and_cannot_be_set()
    {
        _ = new Engine();
        int read = 0;
        Exception? thrown = null;
        // Work started without this flow's context has no engine.
        Task task;
        // Only the start of the task is wrapped. The await stays outside because suppression must
        // be undone on the thread that began it, and an await may resume on another.
        using (ExecutionContext.SuppressFlow())
            task = Task.Run(() =>
            {
                read = score.Value;
                thrown = Record.Exception(() => score.Value = 1);
            });
        await task;
        Assert.Equal(7, read);
        Assert.IsType<InvalidOperationException>(thrown);
    }
}
