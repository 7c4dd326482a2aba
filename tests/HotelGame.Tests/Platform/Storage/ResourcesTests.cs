using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public ResourcesTests()
    {
        Resources.Root = _dir.File("content");
        Directory.CreateDirectory(_dir.File("content/levels"));
        File.WriteAllText(_dir.File("content/GameConfig.json"), "{\"Cash\":12}");
        File.WriteAllText(_dir.File("content/Ad ids.json"), "{\"Name\":\"ads\"}");
        File.WriteAllText(_dir.File("content/levels/hotel1.json"), "{}");
        // The text stops after the colon, so parsing it has to fail.
        File.WriteAllText(_dir.File("content/Broken.json"), "{\"Cash\":");
        File.WriteAllText(_dir.File("outside.json"), "{}");
    }

    public void Dispose()
    {
        Resources.Root = null;
        _dir.Dispose();
    }

    public sealed class Config
    {
        public int Cash;
        public string Name = "";
    }

    [Theory]
    [InlineData("GameConfig", "{\"Cash\":12}")]
    [InlineData("Ad ids", "{\"Name\":\"ads\"}")]
    [InlineData("levels/hotel1.json", "{}")]
    [InlineData("levels/hotel1", "{}")]
    public void Resources_are_found_by_name(string name, string expected) => Assert.Equal(expected, Resources.LoadText(name));

    [Theory]
    [InlineData("Missing")]
    [InlineData("../outside")]
    [InlineData("../outside.json")]
    [InlineData("")]
    public void A_missing_resource_is_an_error_naming_it(string name)
    {
        var e = Assert.Throws<FileNotFoundException>(() => Resources.LoadText(name));
        // The name is expected in quotes, so even the empty name must show up, as a bare pair of
        // quotes.
        Assert.Contains($"\"{name}\"", e.Message);
        Assert.False(Resources.Exists(name));
    }

    [Fact]
    public void Records_load_and_a_broken_one_names_the_resource()
    {
        Assert.Equal(12, Resources.LoadJson<Config>("GameConfig").Cash);
        var e = Assert.ThrowsAny<System.Text.Json.JsonException>(() => Resources.LoadJson<Config>("Broken"));
        Assert.Contains("\"Broken\"", e.Message);
    }

    [Fact]
    public void The_default_root_is_the_content_folder_beside_the_binaries()
    {
        // The constructor has set a temporary root; assigning null makes the getter fall back to
        // the default.
        Resources.Root = null;
        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), Resources.Root);
    }
}
