using System.Reflection;

namespace Marquee.Tests.Architecture;

/// <summary>One layer of the game: its assembly and the words of its own concepts, which no lower layer may name.</summary>
internal sealed record Layer(string Name, Assembly Assembly, string[] Words);
