namespace Steadfold.Generator;

/// <summary>Whether a scatter is made while authoring or while playing.</summary>
public enum WorldGeneratorMode
{
    Editor = 0,
    Runtime = 10,
}
