/*
 * Maps former full names to current types by scanning for the attribute; ReflectionUtility.GetType
 * asks it only when no current name matches.
 */
using System.Reflection;

namespace Vorn.Sdk.Foundation;

/// <summary>The table of every <see cref="FormerlyKnownAsAttribute"/>.</summary>
public static class FormerlyKnownAsSupport
{
    public static Type? GetTypeFromFormerName(string name) => PerRun<Table>.Value.GetValueOrDefault(name);

    private sealed class Table : Dictionary<string, Type>
    {
        public Table()
        {
            foreach (var type in ReflectionUtility.GetTypesWithAttribute<FormerlyKnownAsAttribute>())
            {
                // If two types claim one former name, the one scanned later wins.
                foreach (var mark in type.GetCustomAttributes<FormerlyKnownAsAttribute>())
                    this[mark.PreviousName] = type;
            }
        }
    }
}
