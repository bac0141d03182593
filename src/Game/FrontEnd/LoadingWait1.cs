using Roadworthy.Game.Core;
using System.Collections;
using System.Globalization;
using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The loading screen's bar: it grows by 0.002 every frame, the label beside it shows the filled share in whole
/// per cent, and when it is full the menu loads. Four seconds in, the first group of the screen makes way for the
/// second. The bar counts frames; nothing is loaded behind it.
/// </summary>
public class LoadingWait1 : Component
{
    const float StepPerFrame = 0.002f;

    // The label's texts for 0 to 100 per cent, made once so the bar allocates nothing per frame.
    static readonly string[] Percentages = MakePercentages();

#pragma warning disable CS0169 // part of the loading screen's layout; nothing uses it
    bool playing;
#pragma warning restore CS0169
    public Image full = null!;
    public Text percentage = null!;
    public SceneObject initaldata = null!;
    public SceneObject gamedata = null!;
    int a;

    /// <summary>A routine that waits 6 s of game time and does nothing else.</summary>
    public IEnumerator Wait()
    {
        yield return Engine.Wait.Seconds(6f);
    }

    /// <summary>Swaps the first group for the second; reached by name four seconds after the start.</summary>
    public void initalize()
    {
        initaldata.SetActive(false);
        gamedata.SetActive(true);
    }

    protected override void OnEnable() => StartRoutine(Wait());

    protected override void Start() => Invoke(nameof(initalize), 4f);

    protected override void Update()
    {
        // The image clamps the sum to 1, and only that makes the exact test below come true.
        full.FillAmount = full.FillAmount + StepPerFrame;
        a = (int)(full.FillAmount * 100f);
        percentage.Value = Percentages[a];
        if (full.FillAmount == 1f)
        {
            percentage.Value = "98 %";
            Host.Scenes.LoadScene(SceneNames.MainMenu);
        }
    }

    static string[] MakePercentages()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
