using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>
/// The first phone call: the call button opens the conversation and the destination choice and shows the caller
/// for 30 s; the right destination removes the block on the way out, a wrong one brings the call button back.
/// </summary>
public class calling : Component
{
    const float CallerShownSeconds = 30f;

    public SceneObject callbutton = null!;
    public SceneObject destination = null!;
    public AudioSource? callaudio;
    public SceneObject conversationpanel = null!;
    public SceneObject? selectpanel;
    public SceneObject panel = null!;
    public SceneObject GARAGE = null!;
    public SceneObject cube = null!;
    public SceneObject persioncube = null!;
    public SceneObject persioncube2 = null!;
    public SceneObject persion = null!;

    public void call()
    {
        callbutton.SetActive(false);
        destination.SetActive(true);
        persioncube.SetActive(true);
        persioncube2.SetActive(false);
        Invoke(nameof(persionn), CallerShownSeconds);
        conversationpanel.SetActive(true);
    }

    public void persionn() => persioncube.SetActive(false);

    public void Destination()
    {
        destination.SetActive(false);
        panel.SetActive(true);
        persion.SetActive(false);
    }

    public void califorina()
    {
        panel.SetActive(false);
        cube.SetActive(false);
    }

    public void wrongdestination()
    {
        panel.SetActive(false);
        callbutton.SetActive(true);
    }

    public void ok() => GARAGE.SetActive(false);
}
