using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>
/// The wardrobe spot and the second call: walking in offers the clothes; taking them swaps the hint to go to the
/// room for the hint to get in the vehicle and offers the call, whose right destination removes <see cref="cube111"/>
/// and whose wrong ones bring the call button back.
/// </summary>
public class clothtriger() : StoryTrigger(StoryTags.Player)
{
    public SceneObject SelectButton = null!;
    public SceneObject AgainCall = null!;
    public SceneObject ConversationPanel = null!;
    public SceneObject destination = null!;
    public SceneObject panel = null!;
    public SceneObject clothes = null!;
    public SceneObject cube111 = null!;
    public SceneObject stop = null!;
    public SceneObject gotoroom = null!;
    public SceneObject entercar = null!;

    protected override void Entered() => SelectButton.SetActive(true);

    public void select()
    {
        SelectButton.SetActive(false);
        clothes.SetActive(false);
        AgainCall.SetActive(true);
        gotoroom.SetActive(false);
        entercar.SetActive(true);
    }

    public void againcall()
    {
        AgainCall.SetActive(false);
        destination.SetActive(true);
        ConversationPanel.SetActive(true);
        stop.SetActive(false);
    }

    public void venu()
    {
        destination.SetActive(true);
        panel.SetActive(true);
    }

    public void rightdestination()
    {
        destination.SetActive(false);
        panel.SetActive(false);
        cube111.SetActive(false);
    }

    public void weongdestination()
    {
        destination.SetActive(false);
        panel.SetActive(false);
        AgainCall.SetActive(true);
    }
}
