using System.Numerics;
using Marquee.Core.MVVM.ViewModels.Activation;
using Marquee.Core.MVVM.ViewModels.Audio;
using Marquee.Core.MVVM.ViewModels.Images;
using Marquee.Core.MVVM.ViewModels.Tweens;
using Marquee.Engine.Objects;
using Marquee.Engine.UI;
using Marquee.Engine.UI.Widgets;

namespace Marquee.Content.Ui;

/// <summary>Puts the binding components on UI elements; each names a property of the nearest model above.</summary>
public static class UiBind
{
    public static VMLabel Label(Text text, string property, string mask = VMLabel.DefaultMask)
    {
        var label = text.GameObject.AddComponent<VMLabel>();
        label.property = property;
        label.mask = mask;
        return label;
    }

    public static VMImageFill Fill(Image image, string property)
    {
        var fill = image.GameObject.AddComponent<VMImageFill>();
        fill.property = property;
        return fill;
    }

    /// <summary>The image shows the named sprite, or <paramref name="fallback"/> while the value names none.</summary>
    public static ImageSpriteOrFallback Sprite(Image image, string property, string fallback)
    {
        var sprite = image.GameObject.AddComponent<ImageSpriteOrFallback>();
        sprite.property = property;
        sprite.fallback = fallback;
        return sprite;
    }

    /// <summary>The object shows while the flag is true (false with <paramref name="invert"/>).</summary>
    public static VMActive Active(Component target, string property, bool invert = false)
    {
        var active = target.GameObject.AddComponent<VMActive>();
        active.property = property;
        active.invert = invert;
        return active;
    }

    /// <summary>A tap on the image signals the channel; the image must take the pointer.</summary>
    public static VMImageClick Click(Image image, string property)
    {
        image.raycastTarget = true;
        var click = image.GameObject.AddComponent<VMImageClick>();
        click.property = property;
        return click;
    }

    /// <summary>Plays <paramref name="effect"/> on each signal of the channel.</summary>
    public static VMSound Sound(Component target, string property, string effect)
    {
        var sound = target.GameObject.AddComponent<VMSound>();
        sound.property = property;
        sound.effect = effect;
        return sound;
    }

    /// <summary>Plays <paramref name="effect"/> each time the flag turns true.</summary>
    public static VMSoundActive SoundWhen(Component target, string property, string effect)
    {
        var sound = target.GameObject.AddComponent<VMSoundActive>();
        sound.property = property;
        sound.effect = effect;
        return sound;
    }

    public static VMTweenBounce Bounce(Component target, string property)
    {
        var bounce = target.GameObject.AddComponent<VMTweenBounce>();
        bounce.property = property;
        return bounce;
    }

    /// <summary>The canvas slides its first child in from <paramref name="offscreen"/> while the flag is true.</summary>
    public static VMCanvasTranslate SlideIn(Canvas canvas, string property, Vector2 offscreen)
    {
        var slide = canvas.GameObject.AddComponent<VMCanvasTranslate>();
        slide.property = property;
        slide.offscreen = offscreen;
        return slide;
    }
}
