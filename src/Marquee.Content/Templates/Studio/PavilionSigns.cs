using System.Numerics;
using Marquee.Content.Templates.Cinema;
using Marquee.Core.MVVM;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Engine.Animation;
using Marquee.Engine.Mathematics;
using Marquee.Engine.Objects;
using Marquee.Engine.Rendering;
using Marquee.Game.Pavilion;

namespace Marquee.Content.Templates.Studio;

/// <summary>
/// How a pavilion shows where it is in its cycle: a call to pick a cast while idle, a call for stock and props while
/// preparing, "ACTION!" over the start zone when ready, the ON AIR sign lit while shooting, "FILM READY!" over the
/// new film; and the hired cameraman standing by the start zone.
/// </summary>
public static class PavilionSigns
{
    private const float SignHeight = 2.4f;

    public static void Build(Transform built)
    {
        var props = StageLayout.PropsX + (StageLayout.PropsSpacing / 2f);
        Sign(built, "Idle Sign", SPavilionIdle.Value, new Vector3(StageLayout.CastX, SignHeight, StageLayout.ZoneZ), "star", "CHOOSE A CAST");
        Sign(built, "Preparing Sign", SPavilionPrepare.Value, new Vector3(props - 1.2f, SignHeight + 0.6f, StageLayout.TrayZ), "film_can", "BRING STOCK & PROPS");
        var ready = Sign(built, "Ready Sign", SPavilionReady.Value, new Vector3(StageLayout.StartX, SignHeight, StageLayout.ZoneZ), "camera", "ACTION!");
        Primitives.Glowing(Primitives.Shape(ready, "Lit Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.06f - SignHeight, 0f), new Vector3(1.7f, 0.02f, 1.7f), StudioPalette.OnAir), StudioPalette.OnAir);
        Sign(built, "Film Sign", SPavilionCollect.Value, new Vector3(StageLayout.ResultX, SignHeight, StageLayout.ZoneZ), "film_reel", "FILM READY!");
        OnAir(built);
        Cameraman(built);
    }

    /// <summary>The ON AIR box on the back wall beside the backdrop, dark but for the shoots.</summary>
    private static void OnAir(Transform built)
    {
        var at = new Vector3(4.75f, 3.5f, StageLayout.HallBack - 0.25f);
        var size = new Vector3(1.3f, 0.5f, 0.16f);
        Primitives.Box(built, "On Air", at, size, StudioPalette.OnAirDark);
        var lit = State(built, "On Air Lit", SPavilionPlay.Value);
        Primitives.Glowing(Primitives.Box(lit, "Light", at + new Vector3(0f, 0f, -0.02f), size + new Vector3(0.02f, 0.02f, 0f), StudioPalette.OnAir), StudioPalette.OnAir);
        Primitives.Label(built, "On Air Text", at + new Vector3(0f, 0f, -0.12f), "ON AIR", 0.28f, CinemaPalette.Cream, billboard: false);
    }

    /// <summary>The hired cameraman waits by the start zone with his camera on his shoulder.</summary>
    private static void Cameraman(Transform built)
    {
        var hired = Bindings.Child<VMActiveInt>(built, "Cameraman", nameof(ModelPavilion.CameramanLevel));
        hired.mode = ComparsionMode.Min;
        hired.condition = 1;
        hired.Transform.LocalPosition = new Vector3(StageLayout.StartX + 1.2f, 0f, StageLayout.TrayZ + 0.3f);
        hired.Transform.LocalRotation = MathX.Euler(0f, 200f, 0f);
        var body = CharacterTemplates.Body(hired.GameObject, CharacterTemplates.Staff(StudioPalette.CameramanShirt));
        ShootCrew.Cap(body.GetComponent<Animator>()!, StudioPalette.CameramanShirt);
        Primitives.Box(body.Transform, "Camera", new Vector3(0.28f, 1.55f, 0.1f), new Vector3(0.25f, 0.28f, 0.5f), StudioPalette.Slate);
        Primitives.Label(hired.Transform, "Title", new Vector3(0f, 2.2f, 0f), "CAMERAMAN", 0.26f, CinemaPalette.Cream);
    }

    private static Transform Sign(Transform built, string name, int state, Vector3 at, string icon, string text)
    {
        var sign = State(built, name, state);
        sign.LocalPosition = at;
        Primitives.Sprite(sign, "Icon", Vector3.Zero, icon, 0.8f, CinemaPalette.Cream, flat: false);
        Primitives.Label(sign, "Text", new Vector3(0f, -0.65f, 0f), text, 0.42f, Templates.Palette.Gold);
        return sign;
    }

    /// <summary>A child shown only at <paramref name="state"/> of the pavilion.</summary>
    private static Transform State(Transform built, string name, int state)
    {
        var shown = Bindings.Child<VMActiveInt>(built, name, nameof(ModelPavilion.PavilionState));
        shown.condition = state;
        return shown.Transform;
    }
}
