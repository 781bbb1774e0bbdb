using Newtonsoft.Json.Linq;

namespace Vorn.Sdk.Configuration;

/// <summary>A patched catalog, and the ids of the configs that changed in it.</summary>
internal sealed record PatchingResult(JObject Catalog, HashSet<string> ModifiedConfigIds);
