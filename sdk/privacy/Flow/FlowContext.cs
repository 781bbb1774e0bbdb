namespace Vorn.Sdk.Privacy;

/// <summary>The traits of one flow, in the order they were collected.</summary>
public sealed class FlowContext : IFlowContext
{
    private readonly List<IUserTrait> _userTraits = [];

    public void Add(IUserTrait userTrait) => _userTraits.Add(userTrait);

    public T? Get<T>()
        where T : class, IUserTrait => _userTraits.OfType<T>().FirstOrDefault();
}
