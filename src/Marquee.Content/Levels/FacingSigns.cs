using System.Numerics;
using Marquee.Content.Templates.World;
using Marquee.Engine.Objects;

namespace Marquee.Content.Levels;

/// <summary>
/// A level's standing signs that turn to the camera, from its table of words, icons and places; the templates are made
/// once with the level's kit. They have no collider, so the table keeps them off the walkers' roads.
/// </summary>
public sealed class FacingSigns
{
    private readonly (string Text, string Icon, Vector3 At)[] _boards;
    private readonly GameObject[] _templates;

    public FacingSigns((string Text, string Icon, Vector3 At)[] boards)
    {
        ArgumentNullException.ThrowIfNull(boards);
        _boards = boards;
        _templates = Array.ConvertAll(boards, static b => FacingSignTemplate.Sign(b.Text, b.Icon));
    }

    /// <summary>The look-at system that turns them, and the signs, each named "Sign " and its words.</summary>
    public void Place()
    {
        FacingSignTemplate.System();
        for (var i = 0; i < _boards.Length; i++)
            GameObject.Instantiate(_templates[i]).Transform.Position = _boards[i].At;
    }
}
