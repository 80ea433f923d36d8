using Marquee.Engine.Rendering;

namespace Marquee.Core.MVVM.ViewModels.Meshes;

/// <summary>Tints the mesh renderer on its object with the bound colour.</summary>
public sealed class VMMeshColor : AMaterialTint<MeshRenderer>;
