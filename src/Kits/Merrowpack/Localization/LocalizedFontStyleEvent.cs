using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI;

namespace Merrowpack.Localization;

/// <summary>Gives the text beside it the font style of the current language.</summary>
public sealed class LocalizedFontStyleEvent : Component
{
    private Text? text;

    /// <summary>Applies a style; a style that overrides boldness can add bold but never takes it away.</summary>
    public void OnUpdateFontStyle(FontStyleConfig? style)
    {
        text ??= GetComponent<Text>();
        if (style is null || text is null)
        {
            return;
        }

        text.Font = style.Font;
        if (style.OverrideIsBold && style.IsBold)
        {
            text.Bold = true;
        }
    }
}
