namespace Roadworthy.Engine;

/// <summary>What a path names, as far as reading it goes.</summary>
internal enum FileKind { Missing, Regular, Directory, Other }
