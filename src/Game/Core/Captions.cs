using System.Numerics;
using System.Text;
using Roadworthy.Engine;

namespace Roadworthy.Game.Core;

/// <summary>What one caption says and how long it stays.</summary>
public readonly record struct CaptionLine(string Text, double ShownAt, float Seconds, bool Speech);

/// <summary>
/// The captions of a host: told of every sound a source starts (<see cref="ISoundWatcher"/>), it keeps a caption for
/// each one with a row in <see cref="CaptionTable"/>, worded with where the sound came from as seen from the camera,
/// and a caption for each spoken line it is handed. The HUD's <see cref="CaptionStrip"/> shows the newest. Sound
/// captions and speech captions each follow the player's switch; the texts of the sounds are made once.
/// </summary>
public sealed class Captions : ISoundWatcher
{
    /// <summary>The longest line of a caption, in characters.</summary>
    public const int MaxLineLength = 38;
    /// <summary>The most captions kept, newest first.</summary>
    public const int Kept = 3;
    const float SoundSeconds = 4f, SpeechSecondsPerCharacter = 0.08f, MinSpeechSeconds = 4f;
    // Nearer than this, a sound is the player's own and has no direction.
    const float Nearby = 2.5f;

    readonly GameHost host;
    readonly CaptionLine[] recent = new CaptionLine[Kept];
    readonly Dictionary<CaptionRow, string[]> worded = new();

    Captions(GameHost host)
    {
        this.host = host;
        foreach (var row in CaptionTable.Rows) worded[row] = Wordings(row);
    }

    /// <summary>The host's captions, made on first use.</summary>
    public static Captions Of(GameHost host) => host.Services.GetOrAdd(host, static h => new Captions(h));

    /// <summary>Goes up by one with every caption added.</summary>
    public int Version { get; private set; }

    /// <summary>The captions kept, newest first; empty texts where there are fewer.</summary>
    public ReadOnlySpan<CaptionLine> Recent => recent;

    public void Started(AudioSource source, AudioClip clip)
    {
        if (CaptionTable.For(clip) is not { } row || !GameState.Of(host).Access.SoundCaptions) return;
        var texts = worded[row];
        Add(new CaptionLine(row.Directional ? texts[(int)Where(source.Object.Position)] : texts[0], host.Clock.RealTime, SoundSeconds, false));
    }

    /// <summary>A spoken line, shown at once in lines of at most <see cref="MaxLineLength"/> characters, its markup left out.</summary>
    public void Speak(string line)
    {
        if (!GameState.Of(host).Access.SpeechCaptions) return;
        var text = Wrap(PlainText(line));
        Add(new CaptionLine(text, host.Clock.RealTime, MathF.Max(MinSpeechSeconds, text.Length * SpeechSecondsPerCharacter), true));
    }

    void Add(CaptionLine caption)
    {
        // A spoken line replaces the line before it, and a sound already captioned is not said twice over.
        for (int i = 0; i < Kept; i++)
            if (recent[i].Text != null && (caption.Speech && recent[i].Speech || ReferenceEquals(recent[i].Text, caption.Text)))
            {
                for (int j = i; j < Kept - 1; j++) recent[j] = recent[j + 1];
                recent[Kept - 1] = default;
                break;
            }
        for (int i = Kept - 1; i > 0; i--) recent[i] = recent[i - 1];
        recent[0] = caption;
        Version++;
    }

    /// <summary>Where a sound at this point lies from the camera's view, on the ground.</summary>
    public SoundDirection Where(Vector3 point)
    {
        if (Camera.FindMain(host) is not { } camera) return SoundDirection.None;
        var eye = camera.Object;
        var to = point - eye.Position;
        float ahead = Vector3.Dot(to, Flat(eye.Forward)), right = Vector3.Dot(to, Flat(eye.Right));
        if (ahead * ahead + right * right < Nearby * Nearby) return SoundDirection.None;
        if (MathF.Abs(ahead) >= MathF.Abs(right)) return ahead >= 0f ? SoundDirection.Ahead : SoundDirection.Behind;
        return right >= 0f ? SoundDirection.Right : SoundDirection.Left;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-6f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }

    static string[] Wordings(CaptionRow row) =>
    [
        row.Text,
        "↑ " + row.Text + ", ahead",
        "↓ " + row.Text + ", behind",
        "← " + row.Text + ", left",
        "→ " + row.Text + ", right",
    ];

    /// <summary>The text with its tags left out.</summary>
    public static string PlainText(string markup)
    {
        var plain = new StringBuilder(markup.Length);
        bool inTag = false;
        foreach (char c in markup)
        {
            if (c == '<') inTag = true;
            else if (c == '>' && inTag) inTag = false;
            else if (!inTag) plain.Append(c);
        }
        return plain.ToString();
    }

    /// <summary>The text in lines of at most <see cref="MaxLineLength"/> characters, broken at spaces where it can be.</summary>
    public static string Wrap(string text)
    {
        var lines = new StringBuilder(text.Length + 8);
        int lineStart = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var rest = word;
            while (rest.Length > 0)
            {
                int used = lines.Length - lineStart;
                if (used > 0 && used + 1 + rest.Length <= MaxLineLength) { lines.Append(' ').Append(rest); rest = ""; continue; }
                if (used > 0) { lines.Append('\n'); lineStart = lines.Length; }
                var piece = rest.Length > MaxLineLength ? rest[..MaxLineLength] : rest;
                lines.Append(piece);
                rest = rest[piece.Length..];
            }
        }
        return lines.ToString();
    }
}

/// <summary>Where a sound came from, as the player faces.</summary>
public enum SoundDirection { None, Ahead, Behind, Left, Right }
