/*
 * Ties the panel payload to one fixed key and lets tests trigger SaveData through a public Save.
 */
using Basalt.Saving;

namespace Turnkey.Tests.Kits.Basalt;

/// <summary>A holder over <see cref="PanelSettings"/>.</summary>
public sealed class PanelHolder : DataSaveHolder<PanelSettings>
{
    public const string Key = "FramesPanel";

    public override string PrefsKey => Key;

    public PanelSettings Settings => Payload;

    public void Save() => SaveData();
}
