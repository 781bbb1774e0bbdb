namespace Vorn.Sdk.Configuration;

/// <summary>For a config that derives state from its members, or the other way round.</summary>
public interface ISerializationCallbacks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
