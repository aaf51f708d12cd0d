namespace Acequia.Game;

/// <summary>The layers on which a driven piece looks about before a step.</summary>
/// <param name="mascaraBloque">Pieces in the way.</param>
/// <param name="mascaraBloque2">Pieces on top.</param>
/// <param name="mascaraBloque3">Whatever is below.</param>
/// <param name="mascaraSuelo">The supports that are held while it slides over them.</param>
/// <param name="mascaraPlano">The landing guide of a carried piece.</param>
public sealed record StepProbes(
    LayerMask mascaraBloque, LayerMask mascaraBloque2, LayerMask mascaraBloque3, LayerMask mascaraSuelo, LayerMask mascaraPlano);
