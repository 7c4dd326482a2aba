using Game.Config;
using Game.Level.Loading;
using Platform;
using Xunit;
using Xunit.Abstractions;

namespace HotelGame.Tests.Data;

/// <summary>
/// A few hundred broken copies of every shipped content file: each must load, or be refused with a content error
/// naming the file; never any other exception, and never a load that takes runaway memory or time.
/// </summary>
public sealed class ContentFuzzTests
{
    private static readonly int MutantsPerFile = int.TryParse(Environment.GetEnvironmentVariable("HOTELGAME_FUZZ_MUTANTS"), out var n) ? n : 500;

    /// <summary>Far above a real load (a shipped level builds in some megabytes), far below a runaway one.</summary>
    private const long MaxBytesPerLoad = 256L << 20;

    /// <summary>Not a speed measure: a guard against a load that never ends, where a runaway grid would hang.</summary>
    private static readonly TimeSpan MaxTimePerLoad = TimeSpan.FromSeconds(10);

    private readonly ITestOutputHelper _output;

    public ContentFuzzTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<string> ShippedFiles()
    {
        var files = new TheoryData<string> { "GameConfig.json", ServicesConfig.ResourceName + ".json", AdsIDS.databaseName + ".json" };
        foreach (var path in Directory.GetFiles(LevelLoader.Directory, "hotel*.json").OrderBy(p => p, StringComparer.Ordinal))
            files.Add("levels/" + Path.GetFileName(path));
        return files;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_mutant_of_a_shipped_file_loads_or_is_refused_naming_the_file(string file)
    {
        var text = File.ReadAllText(Path.Combine(ContentJson.ContentDirectory, file));
        var mutator = new ContentMutator(text, StableSeed(file));
        var loaded = 0;
        var built = 0;
        for (var i = 0; i < MutantsPerFile; i++)
        {
            var (mutant, what) = mutator.Next();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            try
            {
                if (file == "GameConfig.json")
                {
                    GameConfig.Parse(mutant, file);
                    loaded++;
                }
                else if (file.StartsWith(ServicesConfig.ResourceName, StringComparison.Ordinal))
                {
                    var services = ServicesConfig.Parse(mutant, file);
                    _ = (services.AnalyticsUri, services.RemoteConfigUri, services.RequestTimeout);
                    loaded++;
                }
                else if (file.StartsWith(AdsIDS.databaseName, StringComparison.Ordinal))
                {
                    // Never throws: a broken record leaves ads off with one line naming the resource.
                    var ids = AdsIDS.Parse(mutant, out var problem);
                    if (ids == null)
                    {
                        Assert.NotNull(problem);
                        Assert.StartsWith($"resource \"{AdsIDS.databaseName}\"", problem);
                        Assert.DoesNotContain('\n', problem);
                    }
                    else
                    {
                        Assert.All(typeof(AdsIDS).GetFields().Where(f => !f.IsStatic && f.FieldType == typeof(string)), f => Assert.NotNull(f.GetValue(ids)));
                        loaded++;
                    }
                }
                else
                {
                    var level = LevelLoader.Parse(mutant, file);
                    loaded++;
                    // Building is where a huge floor used to overflow the navigation grid or exhaust memory.
                    LevelSceneBuilder.Verify(level);
                    built++;
                }
            }
            catch (ContentException e)
            {
                Assert.True(e.Message.StartsWith(file + ":", StringComparison.Ordinal) || e.Message.StartsWith(file + " ", StringComparison.Ordinal),
                    $"mutant {i} ({what}): the message does not name {file}: {e.Message}");
                Assert.DoesNotContain('\n', e.Message);
                Assert.False(e.Message.Contains("System.", StringComparison.Ordinal) || e.Message.Contains("Game.", StringComparison.Ordinal),
                    $"mutant {i} ({what}): the message shows a type name: {e.Message}");
            }
            catch (Exception e)
            {
                Assert.Fail($"mutant {i} of {file} ({what}) threw {e.GetType().Name}: {e.Message}");
            }
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(bytes <= MaxBytesPerLoad, $"mutant {i} of {file} ({what}) took {bytes >> 20} MB to load");
            Assert.True(clock.Elapsed <= MaxTimePerLoad, $"mutant {i} of {file} ({what}) took {clock.Elapsed.TotalSeconds:0.0} s to load");
        }
        _output.WriteLine($"{file}: {MutantsPerFile} mutants, {loaded} read, {built} built");
    }

    /// <summary>The same seed in every run (a string's own hash code changes from one process to the next).</summary>
    private static int StableSeed(string file)
    {
        var seed = 20261224;
        foreach (var c in file) seed = seed * 31 + c;
        return seed & 0x7FFFFFFF;
    }
}
