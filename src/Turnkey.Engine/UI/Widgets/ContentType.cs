namespace Turnkey.Engine.UI.Widgets;

/// <summary>What an input field accepts from the keyboard.</summary>
public enum ContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a minus sign only at the start.</summary>
    IntegerNumber,

    /// <summary>Digits, one decimal point, and a minus sign only at the start.</summary>
    DecimalNumber,
}
