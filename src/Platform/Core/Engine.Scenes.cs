namespace SummitRun.Platform.Core;

/// <summary>A scene of the build list: a name and the code that builds its objects.</summary>
public sealed class SceneDefinition(string name, Action<Engine> build)
{
    /// <summary>Name shown in logs and returned by <see cref="Engine.CurrentSceneName"/>.</summary>
    public string Name { get; } = name;
    /// <summary>Creates the scene's objects; runs inside one build scope, after the previous scene's objects are destroyed.</summary>
    public Action<Engine> Build { get; } = build;
}

public sealed partial class Engine
{
    int pendingSceneLoad = -1;
    readonly bool releaseBuildGarbage;

    /// <summary>The scenes, by build-list index.</summary>
    public List<SceneDefinition> BuildList { get; } = new();

    /// <summary>Index of the loaded scene, or -1.</summary>
    public int CurrentSceneIndex { get; private set; } = -1;

    /// <summary>Name of the loaded scene, or empty.</summary>
    public string CurrentSceneName => CurrentSceneIndex >= 0 ? BuildList[CurrentSceneIndex].Name : "";

    /// <summary>Replaces the current scene with the scene at <paramref name="index"/> at the end of this frame.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= BuildList.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} in the build list ({BuildList.Count} scenes).");
        pendingSceneLoad = index;
    }

    /// <summary>Replaces the current scene at once: every object not kept on load is destroyed, then the new scene is built.</summary>
    public void LoadSceneNow(int index)
    {
        if (index < 0 || index >= BuildList.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index} in the build list ({BuildList.Count} scenes).");
        pendingSceneLoad = -1;
        MakeCurrent();
        var roots = new List<SceneObject>();
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Transform.Parent == null && !objects[i].KeepOnLoad) roots.Add(objects[i]);
        foreach (var r in roots) Destroy(r);
        // Delayed destroys of objects kept across the load still happen.
        delayedDestroys.RemoveAll(static d => d.Obj.IsDestroyed);
        Tweens.KillAll(false);
        for (int i = 0; i < systems.Count; i++) systems[i].SceneUnloaded(this);
        CurrentSceneIndex = index;
        using (BeginBuild()) BuildList[index].Build(this);
        Log.Info($"Scene '{BuildList[index].Name}' loaded.");
    }

    /// <summary>
    /// Frees what building has thrown away so far (a full, compacting collection of the managed heap that also
    /// hands the emptied memory back to the system). A scene builder calls it between its heavy stages: the meshes
    /// built and merged while a scene is built leave scratch buffers far larger than what the scene keeps, and
    /// without this the process holds a whole build's worth of them at its peak. A plain forced collection frees
    /// the objects but keeps their memory committed, so each stage would pile on top of the last one's. Only for
    /// builds: it takes milliseconds, never call it from a frame. Does nothing unless
    /// <see cref="EngineOptions.ReleaseBuildGarbage"/> was set.
    /// </summary>
    public void ReleaseBuildGarbage()
    {
        if (releaseBuildGarbage) GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
