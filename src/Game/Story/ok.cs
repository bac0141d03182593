using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>The "ok" button of the back-to-the-room panel: closes the panel and takes its block away.</summary>
public class ok : Component
{
    public SceneObject backtoroom = null!;
    public SceneObject cube = null!;

    public void ook()
    {
        backtoroom.SetActive(false);
        cube.SetActive(false);
    }
}
