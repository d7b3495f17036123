namespace Halvane.Services.Analytics.Revenue;

/// <summary>One row of a conversion table: the value, and the largest amount in US dollars that maps to it.</summary>
public sealed record TenjinConversationValue(int ConversionValueIndex, float UsdRange);
