using System.Text.Json;
using Platform;
using Xunit;

namespace HotelGame.Tests.Platform.Storage;

public sealed class JsonTests
{
    public enum Item { None = 0, Paper = 1, Towel = 2 }

    /// <summary>Fields and properties interleaved, with constructor values that must survive missing members.</summary>
    public sealed class SaveRecord
    {
        public int Cash;
        public int Hotel { get; set; } = 7;
        public List<Item> Inventories = new() { Item.Towel };
        public long Big { get; set; } = -1;
        public string Name = "default";
        public int Computed => Cash * 2;
    }

    public class Base
    {
        public int First = 1;
    }

    public sealed class Derived : Base
    {
        public int Second = 2;
    }

    [Fact]
    public void Output_is_compact_in_declaration_order_and_round_trips()
    {
        var record = new SaveRecord { Cash = 250, Hotel = 1, Inventories = { Item.Paper }, Big = 5_000_000_000, Name = "é\"x" };

        var json = Json.ToJson(record);

        Assert.Equal("{\"Cash\":250,\"Hotel\":1,\"Inventories\":[2,1],\"Big\":5000000000,\"Name\":\"\\u00E9\\u0022x\",\"Computed\":500}", json);
        var back = Json.FromJson<SaveRecord>(json);
        Assert.Equal(250, back.Cash);
        Assert.Equal(1, back.Hotel);
        Assert.Equal(new[] { Item.Towel, Item.Paper }, back.Inventories);
        Assert.Equal(5_000_000_000, back.Big);
        Assert.Equal("é\"x", back.Name);
    }

    [Fact]
    public void Base_class_members_come_first() => Assert.Equal("{\"First\":1,\"Second\":2}", Json.ToJson(new Derived()));

    [Theory]
    [InlineData("{\"Cash\":5}", 5, 7, 1, "default")]
    [InlineData("{}", 0, 7, 1, "default")]
    [InlineData("{\"Hotel\":3,\"Unknown\":{\"deep\":[1,2]},\"Name\":\"n\"}", 0, 3, 1, "n")]
    [InlineData("{\"Inventories\":[],\"Cash\":-2}", -2, 7, 0, "default")]
    public void A_missing_member_keeps_the_constructor_value_and_unknown_ones_are_ignored(
        string json, int cash, int hotel, int inventoryCount, string name)
    {
        var record = Json.FromJson<SaveRecord>(json);
        Assert.Equal(cash, record.Cash);
        Assert.Equal(hotel, record.Hotel);
        Assert.Equal(inventoryCount, record.Inventories.Count);
        Assert.Equal(name, record.Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"Cash\":}")]
    [InlineData("{\"Cash\":\"lots\"}")]
    [InlineData("{\"Cash\":1.5}")]
    [InlineData("{\"Cash\":99999999999}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"Cash\":1} trailing")]
    public void Malformed_text_raises_a_json_error(string json) =>
        Assert.ThrowsAny<JsonException>(() => Json.FromJson<SaveRecord>(json));

    [Fact]
    public void An_error_with_a_source_names_it()
    {
        var e = Assert.ThrowsAny<JsonException>(() => Json.FromJson<SaveRecord>("{\"Cash\":x}", "content/GameConfig.json"));
        Assert.StartsWith("content/GameConfig.json: ", e.Message);
    }
}
