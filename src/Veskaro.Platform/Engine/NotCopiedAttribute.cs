namespace Veskaro.Platform.Engine;

/// <summary>Marks a component field as engine or runtime state that Instantiate leaves at the new component's value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute
{
}
