namespace Roadworthy.Engine;

/// <summary>A scene loading in the background; it takes a few frames and then replaces the current scene.</summary>
public sealed class BackgroundLoad
{
    readonly int frames;
    int elapsed;

    internal BackgroundLoad(SceneDefinition definition, int frames)
    {
        Definition = definition;
        this.frames = Math.Max(1, frames);
    }

    public SceneDefinition Definition { get; }
    public float Progress => Math.Min(1f, elapsed / (float)frames);
    public bool IsDone { get; private set; }

    internal bool Advance()
    {
        elapsed++;
        IsDone = elapsed >= frames;
        return IsDone;
    }
}
