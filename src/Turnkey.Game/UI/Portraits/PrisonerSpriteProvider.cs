using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;
using Turnkey.Game.Prisoners;

namespace Turnkey.Game.UI.Portraits;

/// <summary>
/// The prisoners' portraits for the task list, the prisoner panels and the order panel: each prisoner's is made
/// once from his own figure and kept under his id, so every later row that shows him costs a look-up. A portrait
/// outlives its prisoner, so a row about a man who has just left still shows him.
/// </summary>
public sealed class PrisonerSpriteProvider : Component
{
    private readonly Dictionary<int, (object? Look, Sprite Sprite)> _cachedSprites = [];

    public required IPrisonerPortraitPainter Painter { get; init; }

    /// <summary>How many portraits have been made so far.</summary>
    public int PaintedCount { get; private set; }

    /// <summary>
    /// The prisoner's portrait. An id given again to someone who looks different (a newcomer after the man who had
    /// it left) gets a portrait of his own rather than his predecessor's face.
    /// </summary>
    public Sprite GetPrisonerIcon(Prisoner prisoner)
    {
        var look = prisoner.Exists() ? Painter.LookOf(prisoner) : null;
        if (_cachedSprites.TryGetValue(prisoner.ID, out var cached) && (look is null || Equals(look, cached.Look)))
        {
            return cached.Sprite;
        }

        var sprite = Painter.Paint(prisoner);
        PaintedCount++;
        _cachedSprites[prisoner.ID] = (look, sprite);
        return sprite;
    }
}
