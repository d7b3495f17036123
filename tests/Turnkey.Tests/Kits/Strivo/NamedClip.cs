/*
 * Supplies a sound clip that is only a name, which RecordingSound notes.
 */
using Strivo;

namespace Turnkey.Tests.Kits.Strivo;

internal sealed record NamedClip(string Name) : ISoundClip;
