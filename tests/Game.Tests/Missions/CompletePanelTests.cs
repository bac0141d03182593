/*
 * Moves a tagged visitor into the finish volume and checks that the panel appears and "On_Win" is
 * reported for the tag completepanel alone. The match is case-sensitive, as the refused
 * "CompletePanel" shows.
 */
using System.Numerics;
using Roadworthy.Engine;
using Roadworthy.Game.Missions;

namespace Roadworthy.Game.Tests.Missions;

public class CompletePanelTests
{
    [Theory]
    [InlineData("completepanel", true)]
    [InlineData("CompletePanel", false)]
    [InlineData("Player", false)]
    [InlineData("CAR", false)]
    public void Only_a_visitor_tagged_completepanel_shows_the_panel_and_reports_the_win(string tag, bool shown)
    {
        COMPLETEPANELTRIGGER finish = null!;
        SceneObject visitor = null!;
        var game = GameTestHost.Start(build: scene =>
        {
            var line = scene.Create("Finish");
            var volume = line.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(8f, 4f, 2f);
            finish = line.AddComponent<COMPLETEPANELTRIGGER>();
            finish.completepanel = scene.Create("Level complete");
            finish.completepanel.SetActive(false);
            visitor = scene.Create("Visitor");
            visitor.Tag = tag;
            // Starts well outside the volume, which is only 2 m deep, so that the jump to the
            // origin counts as an entry.
            visitor.Position = new Vector3(0f, 0f, -30f);
            visitor.AddComponent<RigidBody>().IsKinematic = true;
            visitor.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
        });

        visitor.Position = Vector3.Zero;
        game.RunSeconds(0.1);

        Assert.Equal(shown, finish.completepanel.ActiveSelf);
        // The whole event list is compared, so a win reported twice, or for a wrong tag, fails
        // too.
        Assert.Equal(shown ? ["On_Win"] : [], game.Analytics.Events);
    }
}
