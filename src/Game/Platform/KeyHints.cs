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
    public static void Follow(Text text, string template)
    {
        var root = text.Object;
        while (root.Parent != null) root = root.Parent;
        var hints = root.GetComponent<KeyHints>() ?? root.AddComponent<KeyHints>();
        hints.Add(text, template);
    }

    void Add(Text text, string template)
    {
        if (texts.Count == 0) writtenFor = Input.BindingsVersion;
        texts.Add(text);
        templates.Add(template);
        text.Value = KeyText.Format(Input, template);
        written.Add(text.Value);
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
