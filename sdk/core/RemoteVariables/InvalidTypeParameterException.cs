namespace VornGames.Dravik;

/// <summary>A generic type was used with a type argument that it does not support.</summary>
public sealed class InvalidTypeParameterException(Type genericType, IEnumerable<Type> allowedTypes) : Exception(
    $"{genericType.Name} can only be used with the given types: "
    + string.Join(", ", allowedTypes.Select(type => type.Name)));
