namespace Turnkey.Content.Props.Objects;

/// <summary>The three dishes the kitchen serves, each its own colour in the bowl.</summary>
public enum Food
{
    Soup,
    Porridge,
    Stew,
}
