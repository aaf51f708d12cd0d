namespace Acequia.Platform;

/// <summary>A square view, without perspective, of meshes that need not be in the scene. It is drawn once and kept.</summary>
/// <param name="Parts">They may have been destroyed since, but must not change.</param>
/// <param name="Reach">Half the width of what is seen round the centre; more, if the meshes need it.</param>
/// <param name="Angles">The turn of the viewer, in degrees.</param>
public sealed record Portrait(IReadOnlyList<MeshRenderer> Parts, Vector3 Centre, float Reach, Vector3 Angles);
