namespace Turnkey.Engine.Scenes;

/// <summary>
/// A scene that is being built a step a frame. <see cref="Progress"/> runs from 0 to 0.9 while it builds and
/// is 1 once the scene has replaced the old one.
/// </summary>
public sealed class SceneLoad
{
    private readonly IEnumerator<float> steps;
    private readonly List<Action<Scene>> completions = [];

    internal SceneLoad(SceneDefinition definition)
    {
        Definition = definition;
        Scene = new Scene(definition.Name);
        steps = definition.Build(Scene).GetEnumerator();
    }

    public SceneDefinition Definition { get; }

    public Scene Scene { get; }

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    /// <summary>Calls the action once the scene is running; at once when it already is.</summary>
    public void OnCompleted(Action<Scene> completion)
    {
        if (IsDone)
        {
            completion(Scene);
        }
        else
        {
            completions.Add(completion);
        }
    }

    /// <summary>Runs one building step; returns true when there are none left.</summary>
    internal bool Advance()
    {
        if (steps.MoveNext())
        {
            Progress = 0.9f * Math.Clamp(steps.Current, 0f, 1f);
            return false;
        }

        Progress = 0.9f;
        return true;
    }

    internal void Complete()
    {
        steps.Dispose();
        Progress = 1f;
        IsDone = true;
        foreach (var completion in completions)
        {
            completion(Scene);
        }

        completions.Clear();
    }
}
