namespace Zibbies.Engine.UI;

/// <summary>Which characters an input field accepts.</summary>
public enum InputContentType : byte
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Letters (of any script) and digits.</summary>
    Alphanumeric,

    /// <summary>Digits, with an optional leading minus.</summary>
    IntegerNumber,

    /// <summary>Digits, an optional leading minus and one decimal point.</summary>
    DecimalNumber,

    /// <summary>The characters of an e-mail address, with one '@'.</summary>
    Email,
}
