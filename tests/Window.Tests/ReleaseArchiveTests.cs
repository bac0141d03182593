using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Roadworthy.Window.Tests;

/// <summary>What each release archive holds: the game that starts on its system, its native library, its assets, the licences.</summary>
[Collection(ReleaseCollection.Name)]
public class ReleaseArchiveTests(ReleaseArchives archives)
{
    const UnixFileMode Executable = UnixFileMode.UserExecute;

    static readonly string[] Licences =
        ["DejaVu-fonts.txt", "raylib.txt", "Raylib-cs.txt", "Jitter2.txt", "System.CommandLine.txt", "OpenTelemetry.txt", "dotnet.txt", "dotnet-third-party-notices.txt"];

    static readonly string[] Assets =
        ["assets/fonts/DejaVuSans.ttf", "assets/fonts/DejaVuSans-Bold.ttf", "assets/publisher.json", "assets/icon/roadworthy-64.png"];

    /// <summary>Per archive: where the game's own files lie, its executable and the first bytes that make it one, its native library.</summary>
    public static TheoryData<string, string, string, byte[], string> Layouts => new()
    {
        { "linux-x64", "", "roadworthy", [0x7F, (byte)'E', (byte)'L', (byte)'F', 2], "libraylib.so" },
        { "windows-x64", "", "roadworthy.exe", [(byte)'M', (byte)'Z'], "raylib.dll" },
        // A 64-bit Mach-O file, then its processor: arm64 (0x0100000C) or x86-64 (0x01000007), little-endian.
        { "macos-arm64", "Roadworthy.app/Contents/MacOS", "roadworthy", [0xCF, 0xFA, 0xED, 0xFE, 0x0C, 0, 0, 0x01], "libraylib.dylib" },
        { "macos-x64", "Roadworthy.app/Contents/MacOS", "roadworthy", [0xCF, 0xFA, 0xED, 0xFE, 0x07, 0, 0, 0x01], "libraylib.dylib" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_archive_holds_the_game_its_native_library_its_assets_the_licences_and_how_to_start_it(
        string system, string gameFolder, string executable, byte[] magic, string nativeLibrary)
    {
        string top = archives.Unpack(system);
        string game = Path.Combine(top, gameFolder);

        string program = Path.Combine(game, executable);
        Assert.True(File.Exists(program), $"{ReleaseArchives.FileName(system)} has no {executable} in '{gameFolder}'");
        Assert.Equal(magic, File.ReadAllBytes(program)[..magic.Length]);
        if (!system.StartsWith("windows", StringComparison.Ordinal) && !OperatingSystem.IsWindows())
            Assert.True(File.GetUnixFileMode(program).HasFlag(Executable), $"{executable} of {system} may not be run");
        Assert.True(new FileInfo(Path.Combine(game, nativeLibrary)).Length > 100_000, $"{system} lacks {nativeLibrary}");
        foreach (var asset in Assets) Assert.True(File.Exists(Path.Combine(game, asset)), $"{system} lacks {asset}");
        foreach (var licence in Licences)
            Assert.True(new FileInfo(Path.Combine(top, "licences", licence)).Length > 200, $"{system} lacks the licence {licence}");
        Assert.Contains($"Roadworthy {ReleaseArchives.Version}", File.ReadAllText(Path.Combine(top, "README.txt")));
        // Nothing of a developer's build rides along.
        Assert.Empty(Directory.EnumerateFiles(top, "*.pdb", SearchOption.AllDirectories));
        Assert.Empty(Directory.EnumerateFiles(top, "*.dbg", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("macos-arm64")]
    [InlineData("macos-x64")]
    public void The_mac_bundle_names_its_executable_icon_and_version(string system)
    {
        string contents = Path.Combine(archives.Unpack(system), "Roadworthy.app", "Contents");
        string plist = File.ReadAllText(Path.Combine(contents, "Info.plist"));

        Assert.Matches(@"<key>CFBundleExecutable</key>\s*<string>roadworthy</string>", plist);
        Assert.Matches(@"<key>CFBundleIconFile</key>\s*<string>roadworthy.icns</string>", plist);
        Assert.Matches(@"<key>CFBundleShortVersionString</key>\s*<string>9\.8\.7</string>", plist);
        Assert.Equal("icns"u8.ToArray(), File.ReadAllBytes(Path.Combine(contents, "Resources", "roadworthy.icns"))[..4]);
        // Apple's own processors run no code without a signature, an ad-hoc one at least (Intel Macs ask for none); the
        // bundle as a whole is unsigned.
        if (system.EndsWith("arm64", StringComparison.Ordinal))
            foreach (var code in new[] { "roadworthy", "libraylib.dylib" })
                Assert.True(HasCodeSignature(File.ReadAllBytes(Path.Combine(contents, "MacOS", code))), $"{code} of {system} carries no signature");
    }

    /// <summary>Whether a 64-bit Mach-O file has a code signature among its load commands.</summary>
    static bool HasCodeSignature(byte[] machO)
    {
        const uint CodeSignature = 0x1D;
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(16));
        int at = 32;
        for (uint i = 0; i < commands; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at)) == CodeSignature) return true;
            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(machO.AsSpan(at + 4));
        }
        return false;
    }

    [Fact]
    public void The_Windows_game_is_a_windowed_program_that_opens_no_console()
    {
        const ushort WindowsGui = 2;
        var exe = File.ReadAllBytes(Path.Combine(archives.Unpack("windows-x64"), "roadworthy.exe"));

        // The PE header's place, then past its signature and file header to the optional header's subsystem field.
        int pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        Assert.Equal("PE\0\0"u8.ToArray(), exe[pe..(pe + 4)]);
        Assert.Equal(WindowsGui, BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 4 + 20 + 68)));
    }

    [Fact]
    public void The_sums_beside_the_archives_are_their_SHA256()
    {
        var sums = File.ReadAllLines(archives.SumsFile)
            .Select(line => line.Split("  ", 2))
            .ToDictionary(parts => parts[1], parts => parts[0]);

        Assert.Equal(ReleaseArchives.Systems.Select(ReleaseArchives.FileName).Order(), sums.Keys.Order());
        foreach (var (file, sum) in sums)
        {
            using var stream = File.OpenRead(Path.Combine(archives.Folder, file));
            Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(stream)), sum);
        }
    }
}
