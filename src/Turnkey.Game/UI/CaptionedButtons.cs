using Turnkey.Engine.Scenes;
using Turnkey.Engine.UI.Widgets;
using UiText = Turnkey.Engine.UI.Text;

namespace Turnkey.Game.UI;

/// <summary>The buttons of a panel that can be pressed now, each with the words written on it.</summary>
public static class CaptionedButtons
{
    public static List<(Button Button, string Caption)> Of(Component panel)
    {
        var found = new List<(Button, string)>();
        foreach (var button in panel.GameObject.GetComponentsInChildren<Button>())
        {
            if (!button.IsInteractable())
            {
                continue;
            }

            var caption = string.Join(' ', button.GameObject.GetComponentsInChildren<UiText>().Select(text => text.Value)).Trim();
            found.Add((button, caption));
        }

        return found;
    }
}
