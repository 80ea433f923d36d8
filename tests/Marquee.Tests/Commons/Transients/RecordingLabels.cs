using System.Numerics;
using Marquee.Commons.Transients;
using Marquee.Engine.Rendering;

namespace Marquee.Tests.Commons.Transients;

/// <summary>A floating-label service that keeps what it was asked to float, attached in the registry like the real one.</summary>
public sealed class RecordingLabels : ITransientLabelSystem
{
    public RecordingLabels() => ServiceTransientLabelSystem.Container.Attach(this);

    public List<(Vector3 Position, string Text, Color Color, float Size)> Emitted { get; } = [];

    public List<string> Texts => [.. Emitted.Select(e => e.Text)];

    public void Emit(Vector3 position, string text, Color color, float size) => Emitted.Add((position, text, color, size));
}
