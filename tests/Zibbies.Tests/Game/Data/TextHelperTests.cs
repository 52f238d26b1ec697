/*
 * Checks two string extensions through tables of input and expected result: capitalising a first
 * letter, and deciding whether text is an acceptable mail address. Neither test needs an engine
 * host, as both depend on the string alone.
 */
using Zibbies.Game.Data;

namespace Zibbies.Tests.Game.Data;

public class TextHelperTests
{
    /// <summary>
    /// Null is a legal input and comes back as an empty string. The "č" row shows that letters
    /// outside ASCII are raised as well.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("ana", "Ana")]
    [InlineData("čokolada", "Čokolada")]
    [InlineData("Dog", "Dog")]
    public void FirstCharToUpper_capitalises_only_the_first_character(string? input, string expected) =>
        Assert.Equal(expected, input.FirstCharToUpper());

    /// <summary>
    /// Surrounding spaces and a display name are accepted, but quoted local parts, IP literals,
    /// address lists and one-letter top-level domains are refused, even where mail syntax would
    /// allow them.
    /// </summary>
    [Theory]
    [InlineData("ana@example.com", true)]
    [InlineData("Ana Horvat <ana@example.com>", true)]
    [InlineData("  ana@example.com  ", true)]
    [InlineData("ana.b+zibbies@mail.example.hr", true)]
    [InlineData("o'neil@example.co.uk", true)]
    [InlineData("šime@primjer.hr", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("ana", false)]
    [InlineData("ana@", false)]
    [InlineData("@example.com", false)]
    [InlineData("ana@example", false)]
    [InlineData("ana@example.c", false)]
    [InlineData("ana@@example.com", false)]
    [InlineData("ana..b@example.com", false)]
    [InlineData(".ana@example.com", false)]
    [InlineData("ana horvat@example.com", false)]
    [InlineData("\"ana horvat\"@example.com", false)]
    [InlineData("ana@[192.168.0.1]", false)]
    [InlineData("ana@-example.com", false)]
    [InlineData("ana@exa_mple.com", false)]
    [InlineData("ana@example.com, ivo@example.com", false)]
    public void IsValidMail_accepts_real_looking_addresses_only(string address, bool expected) =>
        Assert.Equal(expected, address.IsValidMail());
}
