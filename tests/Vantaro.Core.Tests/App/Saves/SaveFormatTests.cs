/*
 * Checks NrbfSerializer against Mono's BinaryFormatter in both directions. The constructor
 * compiles the peer program and has it write its samples into "theirs" in a temporary folder; the
 * tests then set those files beside the entries of Samples. A key in Samples is also the name of
 * the peer's file, so a kind added or changed here must be added or changed in the peer too. The
 * mcs and mono commands must be on the path.
 */
using System.Diagnostics;
using System.Formats.Nrbf;
using System.Reflection;
using System.Text.Json;
using Vantaro.Core.Economy;
using Vantaro.Core.Scenes.MissionControl.DailyReward;
using Vantaro.Core.Scenes.MissionControl.Leaderboard;
using Vantaro.Core.Scenes.MissionControl.Missions;
using Vantaro.Engine.Storage.Nrbf;

namespace Vantaro.Core.Tests.App.Saves;

/// <summary>Every kind of save against Mono's BinaryFormatter, which holds the same samples in tests/MonoPeer.</summary>
public sealed class SaveFormatTests : IDisposable
{
    /// <summary>
    /// The kind matters as well as the moment: JSON writes a local time with its offset, so a date
    /// read back as UTC or unspecified would not compare equal.
    /// </summary>
    private static readonly DateTime When = new(2030, 3, 4, 10, 20, 30, DateTimeKind.Local);

    private readonly Driver _engine = new();
    private readonly TempFolder _peer = new();

    public SaveFormatTests()
    {
        // Compiling comes first because the next call runs the executable it leaves in the peer
        // folder. Run asserts an exit code of zero, so a failed build stops the test here and not
        // at a missing file later.
        Run("mcs", "-out:Vantaro.exe", Path.Combine(Repository.Root, "tests", "MonoPeer", "Peer.cs"));
        Run("mono", "Vantaro.exe", "write", Directory.CreateDirectory(Path.Combine(_peer.Path, "theirs")).FullName);
    }

    /// <summary>
    /// Built anew at every access, so a change to one sample cannot reach another test or loop.
    /// Beside filled records it holds the edge cases: a default user, an empty list, zero counts
    /// under NONE, and missions with most members left at their defaults.
    /// </summary>
    private static Dictionary<string, object> Samples => new()
    {
        ["user"] = new User
        {
            Language = "fr",
            Muted = true,
            TutorialCompleted = true,
            Coins = 1250,
            HighScores = { [CharacterId.ROVO] = 70, [CharacterId.GLOMM] = 9 },
        },
        ["new-user"] = new User(),
        ["characters"] = new Dictionary<CharacterId, ManagerCharacters.Character>
        {
            [CharacterId.ROVO] = new()
            {
                CurrentStamina = 0.25f,
                CharacterXP = 3.5f,
                CurrentState = ManagerCharacters.CharacterState.IN_MISSION,
                ExitTime = When,
            },
            [CharacterId.MELKA] = new() { CurrentState = ManagerCharacters.CharacterState.LOCKED, ExitTime = When },
        },
        ["cards"] = new Dictionary<GameCardId, int> { [GameCardId.ROCKET_BRONZE] = 2, [GameCardId.NONE] = 0 },
        ["energy"] = new ManagerStarShipEnergy.StarShipEnergyDataSave { CurrentEnergyLevel = 0.75f, ExitTime = When },
        ["daily"] = new SavedDailyRewardsData { LastClaimDate = When, LastDayClaimed = 3, IsRecentlyCreated = false },
        ["leaderboard"] = new LeaderboardData
        {
            PlayersDataList = [new() { Position = 1, Score = 299, Name = "You" }, new() { Position = 77, Name = "You", IsPlayer = true }],
        },
        ["materials"] = new Dictionary<MissionMaterialId, int> { [MissionMaterialId.RARE_MATERIAL_1] = 4, [MissionMaterialId.NONE] = 0 },
        ["xp"] = 17.5f,
        ["missions"] = new List<Mission.MissionData>
        {
            new()
            {
                // The accented letter takes two bytes in UTF-8, so this name has 12 characters but
                // 13 bytes, which shows up a length prefix counted in characters.
                MissionState = Mission.MissionState.IN_PROGRESS, CharacterId = CharacterId.TUSKA, MissionName = "Misión lunar",
                LockMaterialDatas =
                [
                    new() { MaterialId = MissionMaterialId.ROVO_MATERIAL, IsUnlocked = true },
                    new() { MaterialId = MissionMaterialId.COMMON_MATERIAL_3 },
                ],
                CreationTime = When, TimeToComplete = 30, OriginalTimeToComplete = 60, BatteriesToUnlock = 2,
                RewardCard = GameCardId.MULTIPLIER_GOLD, CanSkipTimer = true,
            },
            new() { CreationTime = When },
        },
        ["no-missions"] = new List<Mission.MissionData>(),
    };

    [Fact]
    public void MonoReadsOursAsItReadsItsOwn()
    {
        var ours = Directory.CreateDirectory(Path.Combine(_peer.Path, "ours")).FullName;
        foreach (var (kind, sample) in Samples)
        {
            var bytes = NrbfSerializer.Serialize(sample);
            File.WriteAllBytes(Path.Combine(ours, kind), bytes);
            // Compares only the layout of the classes, since the bytes themselves may differ. The
            // values are compared below, through what Mono prints for each folder.
            Assert.Equal(OwnClasses(Theirs(kind)), OwnClasses(bytes));
        }

        // The relative name works because Run starts the program with the peer folder as its
        // working directory.
        var read = Run("mono", "Vantaro.exe", "read", "ours");

        // One line is expected for each sample. Without this check, two readings that both stopped
        // early would still agree with each other.
        Assert.Equal(Samples.Count, read.Length);
        Assert.Equal(Run("mono", "Vantaro.exe", "read", "theirs"), read);
    }

    [Fact]
    public void WeReadMonosAndOurOwn()
    {
        foreach (var (kind, sample) in Samples)
        {
            // Comparing JSON text looks into nested records and lists by value, without needing
            // Equals on the saved classes. Only what JsonSerializer writes is compared.
            Assert.Equal(JsonSerializer.Serialize(sample), JsonSerializer.Serialize(ReadLike(sample, Theirs(kind))));
            Assert.Equal(JsonSerializer.Serialize(sample), JsonSerializer.Serialize(ReadLike(sample, NrbfSerializer.Serialize(sample))));
        }
    }

    [Fact]
    public void NoKindPassesForAnother()
    {
        foreach (var (kind, written) in Samples)
        {
            // Samples of the same type are left out, such as "user" and "new-user", as either may
            // be read as the other. "cards" and "materials" stay in: both are dictionaries to int,
            // and only the type of the key tells them apart.
            foreach (var expected in Samples.Values.Where(sample => sample.GetType() != written.GetType()))
            {
                Assert.Throws<InvalidDataException>(() => ReadLike(expected, Theirs(kind)));
            }
        }
    }

    // Mono's files have no checksum, so damage reaches the decoder and may even go unnoticed.
    [Fact]
    public void DamageToAFileWithoutAChecksumIsNeverACrash()
    {
        foreach (var (kind, sample) in Samples)
        {
            var whole = Theirs(kind);
            // Tries every length short of the whole, from an empty file to one lacking its last
            // byte; each must be refused.
            for (var at = 0; at < whole.Length; at++)
            {
                Assert.Throws<InvalidDataException>(() => ReadLike(sample, whole[..at]));
                // Flips the lowest bit, the fourth bit, then all eight: a byte 0x06 becomes 0x07,
                // 0x0E and 0xF9.
                foreach (var flip in new byte[] { 0x01, 0x08, 0xFF })
                {
                    // A fresh copy each time, so that exactly one byte is wrong and flips do not
                    // pile up.
                    byte[] flipped = [.. whole];
                    flipped[at] ^= flip;
                    var thrown = Record.Exception(() => ReadLike(sample, flipped));
                    Assert.True(thrown is null or InvalidDataException, $"{kind}, byte {at}: {thrown}");
                }
            }
        }
    }

    public void Dispose()
    {
        _peer.Dispose();
        _engine.Dispose();
    }

    /// <summary>
    /// The type to read is known only from the sample at run time, hence the reflection.
    /// DoNotWrapExceptions lets an InvalidDataException through as it is; inside a
    /// TargetInvocationException it would fail Assert.Throws, which wants the exact type.
    /// </summary>
    private static object? ReadLike(object sample, byte[] bytes) => typeof(NrbfSerializer).GetMethod(nameof(NrbfSerializer.Deserialize))!
        .MakeGenericMethod(sample.GetType()).Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [bytes], culture: null);

    /// <summary>The game's classes in a file, each with its library and its members in order.</summary>
    private static SortedSet<string> OwnClasses(byte[] bytes)
    {
        // The filter drops the runtime's own classes, such as the collections, and keeps those
        // whose library is Vantaro. As a sorted set the result depends neither on the order of the
        // records nor on how often a class occurs; the order of the members within a class still
        // counts.
        NrbfDecoder.Decode(new MemoryStream(bytes), out var records);
        return
        [
            .. records.Values.OfType<ClassRecord>()
                .Where(record => record.TypeName.AssemblyName?.Name == "Vantaro")
                .Select(record => $"{record.TypeName.AssemblyQualifiedName}: {string.Join(' ', record.MemberNames)}"),
        ];
    }

    private byte[] Theirs(string kind) => File.ReadAllBytes(Path.Combine(_peer.Path, "theirs", kind));

    private string[] Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = _peer.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Standard error is drained in the background while standard output is read. Reading one
        // to its end before the other could hang, with the program blocked on a full pipe that
        // nobody empties.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} failed: {output}{errors.Result}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
