namespace Tillhaven.Content;

/// <summary>Every special character, by the name that world files use.</summary>
public static class Specialists
{
    public static IReadOnlyList<Specialist> All { get; } =
        [new BarnMan(), new TreeMan(), new Cowboy(), new SuperMerchant()];

    public static Specialist? Find(string name) => All.FirstOrDefault(specialist => specialist.Name == name);
}
