using Turnkey.Engine.UI;

namespace Tidewire.Utils;

/// <summary>A style of the console's immediate drawing: the texture behind its normal state.</summary>
public sealed record BackgroundStyle(Texture Normal);
