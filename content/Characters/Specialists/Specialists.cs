namespace Tillhaven.Content;

/// <summary>Every special character, by the name that world files use.</summary>
public static class Specialists
{
    private static readonly Specialist[] All = [new BarnMan(), new TreeMan(), new Cowboy(), new SuperMerchant()];

    public static Specialist? Find(string name) => All.FirstOrDefault(specialist => specialist.Name == name);
}
