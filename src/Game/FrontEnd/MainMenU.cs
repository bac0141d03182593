using Roadworthy.Engine;

namespace Roadworthy.Game.FrontEnd;

/// <summary>
/// The menu's four main buttons (play, more apps, rate us, exit), their click, the exit confirmation and the
/// long wait of the first play of a process. Every button clicks on the audio source of this object.
/// </summary>
public class MainMenU : Component
{
    const float FirstPlayWait = 20f;

    public SceneObject dialogexit = null!;
    public SceneObject btplay = null!;
    public SceneObject btmoreapps = null!;
    public SceneObject btrateus = null!;
    public SceneObject btexit = null!;
    public SceneObject loading = null!;
    public AudioClip buttonSound = null!;
    /// <summary>Set by the first play of the process; every later play goes on at once.</summary>
    public static bool firstcheck;

    AudioSource? source;

    static MainMenU() => ProcessStatics.Register(static () => firstcheck = false);

    protected override void Start()
    {
        source = GetComponent<AudioSource>();
        showbutton();
    }

    public void showbutton() => ShowMainButtons(true);

    /// <summary>The first play of a process shows the loading group and goes on 20 s of game time later; any other at once.</summary>
    public void Play()
    {
        Click();
        if (firstcheck)
        {
            playnextscene();
            return;
        }
        firstcheck = true;
        loading.SetActive(true);
        Invoke(nameof(playnextscene), FirstPlayWait);
    }

    void playnextscene() => Host.Scenes.LoadScene(Host.Scenes.ActiveScene!.BuildIndex + 1);

    public void MoreApps() => Click();

    public void RateUs() => Click();

    public void Exit()
    {
        Click();
        dialogexit.SetActive(true);
        ShowMainButtons(false);
    }

    public void ButtonYes()
    {
        Click();
        Host.Device.Quit();
    }

    public void ButtonNo()
    {
        Click();
        dialogexit.SetActive(false);
        ShowMainButtons(true);
    }

    void Click() => source?.PlayOneShot(buttonSound);

    void ShowMainButtons(bool shown)
    {
        btplay.SetActive(shown);
        btmoreapps.SetActive(shown);
        btrateus.SetActive(shown);
        btexit.SetActive(shown);
    }
}
