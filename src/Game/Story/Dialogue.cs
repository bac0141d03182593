using System.Collections;
using Roadworthy.Engine;

namespace Roadworthy.Game.Story;

/// <summary>
/// The story's dialogue box: types each line out in game time, completes a line that is still being typed on
/// the next button and moves on when it is complete, and hides itself after the last line. The skip button
/// hides the conversation panels and the caller's picture. A call made again begins the box again from its first
/// line (<see cref="Restart"/>); showing the box alone carries on where it was left.
/// </summary>
public class Dialogue : Component
{
    public Text textComponent = null!;
    public string[] lines = [];
    /// <summary>Seconds of game time after each typed character.</summary>
    public float textSpeed;
    int index;
    public SceneObject chatpanel1 = null!;
    public SceneObject chatpanel2 = null!;
    public SceneObject persion = null!;

    bool reportedNoLines, started;

    /// <summary>Told of each line as it begins, whole, for the spoken lines' captions.</summary>
    public event Action<string>? LineStarted;

    protected override void Start()
    {
        started = true;
        textComponent.Value = string.Empty;
        if (HidesWithoutLines()) return;
        StartDialogue();
    }

    public void next()
    {
        if (HidesWithoutLines()) return;
        if (textComponent.Value == lines[index])
        {
            NextLine();
            return;
        }
        StopAllRoutines();
        textComponent.Value = lines[index];
    }

    public void skip()
    {
        chatpanel1.SetActive(false);
        chatpanel2.SetActive(false);
        persion.SetActive(false);
    }

    /// <summary>
    /// The conversation from its first line again, for a call made again. Before the box has started once its own
    /// start does that, so this leaves it alone.
    /// </summary>
    public void Restart()
    {
        if (!started || HidesWithoutLines()) return;
        StopAllRoutines();
        textComponent.Value = string.Empty;
        StartDialogue();
    }

    void StartDialogue()
    {
        index = 0;
        StartRoutine(TypeLine());
    }

    void NextLine()
    {
        if (index < lines.Length - 1)
        {
            index++;
            textComponent.Value = string.Empty;
            StartRoutine(TypeLine());
            return;
        }
        Object.SetActive(false);
    }

    IEnumerator TypeLine()
    {
        // The routine keeps its own line: one still in its last wait when the next line starts ends without typing.
        string line = lines[index];
        LineStarted?.Invoke(line);
        var pause = Wait.Seconds(textSpeed);
        int typed = 0;
        foreach (int end in TypingSteps.Of(line))
        {
            textComponent.Value = string.Concat(textComponent.Value.AsSpan(), line.AsSpan(typed, end - typed));
            typed = end;
            yield return pause;
        }
    }

    /// <summary>A box with no lines is a fault of its scene: said once in the log, and the box goes away.</summary>
    bool HidesWithoutLines()
    {
        if (lines is { Length: > 0 }) return false;
        if (!reportedNoLines)
        {
            reportedNoLines = true;
            Log.Error("The dialogue box '" + Object.Name + "' has no lines; it is hidden.");
        }
        Object.SetActive(false);
        return true;
    }
}
