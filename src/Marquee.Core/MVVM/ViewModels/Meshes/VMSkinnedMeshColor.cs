using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Tints the skinned renderer on its object with the bound colour.</summary>
public sealed class VMSkinnedMeshColor : AMaterialTint<SkinnedMeshRenderer>;
