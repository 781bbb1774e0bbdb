namespace Vorn.Sdk.Foundation;

/// <summary>Which types a search returns. With no flag it returns concrete classes only.</summary>
[Flags]
public enum TypeFilters
{
    None = 0,
    Concrete = 0,
    IncludeAbstract = 1,

    /// <summary>An interface is abstract too, so this needs <see cref="IncludeAbstract"/> beside it.</summary>
    IncludeInterfaces = 2,
    ExcludeObsolete = 4,
    ExcludeGeneric = 8,
}
