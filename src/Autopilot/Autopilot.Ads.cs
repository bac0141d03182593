using Roadworthy.Engine;

namespace Roadworthy.Game.Autopilot;

/// <summary>
/// A full-screen ad takes every key and click while it is up, so the autopilot closes it as a player would: it waits
/// for the ad's close control to come live after its count, presses Esc, and says so.
/// </summary>
public partial class Autopilot
{
    bool adUp, adClosing;

    void CloseFullScreenAds()
    {
        if (!Input.HeldByModalPanel)
        {
            if (adUp) Say("Autopilot: the full-screen ad is gone; carrying on");
            adUp = adClosing = false;
            return;
        }
        if (!adUp)
        {
            adUp = true;
            doing = "waiting for the full-screen ad's close button";
            Say("Autopilot: a full-screen ad is up; waiting for its close button");
        }
        if (adClosing || !CloseControlIsLive()) return;
        adClosing = true;
        input.TapOwnKey(Key.Escape);
        Say("Autopilot: closing the full-screen ad with Esc");
    }

    /// <summary>Whether the topmost modal panel offers a live button on Esc: a full-screen ad's close button once its count is over.</summary>
    bool CloseControlIsLive()
    {
        var widgets = Host.Ui.Widgets;
        for (int i = widgets.Count - 1; i >= 0; i--)
            if (widgets[i] is Button { Interactable: true, Key: Key.Escape } close && Host.Ui.ReachesInput(close)) return true;
        return false;
    }
}
