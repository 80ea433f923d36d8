namespace Marquee.Commons.Roulette;

/// <summary>The prize wheel window, as whatever opens it sees it.</summary>
public interface IRoulette
{
    void Show();
}
