using System.Text.RegularExpressions;

namespace Marquee.Tests.Architecture;

/// <summary>
/// Splits identifiers into their words ("NMWalkComponent": NM, Walk, Component; "_hasRequest": has, Request) so a
/// concept is found as a whole word, plural or not, and never inside another ("Request" holds no "Quest").
/// </summary>
internal static partial class IdentifierWords
{
    public static string[] Of(string identifier) =>
        [.. WordPattern().Matches(identifier).Select(m => m.Value.ToLowerInvariant())];

    /// <summary>True when <paramref name="identifier"/> holds the words of <paramref name="concept"/> in a row.</summary>
    public static bool Names(string identifier, string concept)
    {
        var words = Of(identifier);
        var wanted = Of(concept);
        for (var start = 0; start + wanted.Length <= words.Length; start++)
        {
            var match = true;
            for (var i = 0; i < wanted.Length && match; i++)
            {
                var word = words[start + i];
                var last = i == wanted.Length - 1;
                match = word == wanted[i] || (last && (word == wanted[i] + "s" || word == wanted[i] + "es"));
            }

            if (match)
                return true;
        }

        return false;
    }

    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z]?[a-z]+|[0-9]+")]
    private static partial Regex WordPattern();
}
