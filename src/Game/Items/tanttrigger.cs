using Roadworthy.Engine;

namespace Roadworthy.Game.Items;

/// <summary>A pitched tent: shows the drive control at once and the sleep interaction 12 s after the player arrives.</summary>
public class tanttrigger : ServiceTrigger
{
    public SceneObject interact = null!;
    public SceneObject? tentcam;
    public SceneObject drive = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Greets(other)) return;
        Invoke(nameof(ink), 12f);
        drive.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Greets(other)) interact.SetActive(false);
    }

    public void ink() => interact.SetActive(true);
}
