/*
 * Tells which request to the silent output an AudioEvent records.
 */
namespace Roadworthy.Engine;

public enum AudioEventKind
{
    Play,
    Stop,
    Pause,
    Resume,
}
