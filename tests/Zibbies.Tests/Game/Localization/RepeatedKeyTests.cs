/*
 * Feeds tables with a repeated key through both ways of building them, parsed JSON for strings and
 * a list of entries for assets, and checks which value survives and what is logged. The host must
 * exist before the table is built, because the error is raised during construction and read from
 * the host.
 */
using Zibbies.Game.Parents.Localization;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Localization;

/// <summary>A key listed twice in a table must not stop the game: the first entry wins and the repetition is logged.</summary>
public sealed class RepeatedKeyTests
{
    [Fact]
    public void A_string_table_keeps_the_first_entry_of_a_repeated_key_and_logs_it()
    {
        using var host = new HeadlessHost(seed: 1);
        var table = StringTable.Parse("ui", "en", """{ "hello": "Hello", "bye": "Bye", "hello": "Hi" }""");

        Assert.True(table.TryGetText("hello", out var text));
        Assert.Equal("Hello", text);
        // Three entries but two distinct keys, so the repeated one is not counted again.
        Assert.Equal(2, table.Count);
        Assert.Equal(["hello"], table.RepeatedKeys);
        var error = Assert.Single(host.Errors);
        Assert.Contains("'ui' (en)", error.Message);
        Assert.Contains("'hello'", error.Message);
    }

    [Fact]
    public void An_asset_table_keeps_the_first_path_of_a_repeated_key()
    {
        using var host = new HeadlessHost(seed: 1);
        var table = new AssetTable("items", "hr", [new("Dog", "a.ogg"), new("Dog", "b.ogg")]);

        Assert.True(table.TryGetPath("Dog", out var path));
        Assert.Equal("a.ogg", path);
        Assert.Single(host.Errors);
    }
}
