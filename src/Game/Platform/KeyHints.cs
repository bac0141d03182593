using Roadworthy.Engine;

namespace Roadworthy.Game.Platform;

/// <summary>
/// The texts of a canvas that name keys ("get out ({F})", see <see cref="KeyText"/>): each is shown with the keys as
/// the player has bound them and written again as soon as a binding changes, whether it is on screen at the time or
/// hidden. One per canvas, on its root object, which stays active while its panels come and go; between rebinds a
/// frame costs one comparison.
/// </summary>
public sealed class KeyHints : Component
{
    readonly List<Text> texts = new();
    readonly List<string> templates = new();
    // What each text was last given, so a text the game has since written over is left to the game.
    readonly List<string> written = new();
    int writtenFor;

    /// <summary>Shows <paramref name="template"/> on <paramref name="text"/> with the bound keys, from now on and after every rebind.</summary>
    public static void Follow(Text text, string template) => Of(text).Add(text, template);

    /// <summary>
    /// Writes a new text on a line the game changes as it goes (the info line, a panel's reward line): one that names
    /// keys is shown with the bound keys and follows a rebind; one that names none is shown as it is.
    /// </summary>
    public static void Show(Text text, string template)
    {
        if (KeyText.NamesKeys(template)) Of(text).Retarget(text, template);
        else text.Value = template;
    }

    static KeyHints Of(Text text)
    {
        var root = text.Object;
        while (root.Parent != null) root = root.Parent;
        return root.GetComponent<KeyHints>() ?? root.AddComponent<KeyHints>();
    }

    void Add(Text text, string template)
    {
        if (texts.Count == 0) writtenFor = Input.BindingsVersion;
        texts.Add(text);
        templates.Add(template);
        text.Value = KeyText.Format(Input, template);
        written.Add(text.Value);
    }

    void Retarget(Text text, string template)
    {
        int i = texts.IndexOf(text);
        if (i < 0)
        {
            Add(text, template);
            return;
        }
        templates[i] = template;
        text.Value = KeyText.Format(Input, template);
        written[i] = text.Value;
    }

    protected override void OnEnable() => Rewrite();

    protected override void Update() => Rewrite();

    void Rewrite()
    {
        if (writtenFor == Input.BindingsVersion) return;
        writtenFor = Input.BindingsVersion;
        for (int i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.IsDestroyed || !string.Equals(text.Value, written[i], StringComparison.Ordinal)) continue;
            text.Value = KeyText.Format(Input, templates[i]);
            written[i] = text.Value;
        }
    }
}
