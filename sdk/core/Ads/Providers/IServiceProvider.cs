namespace Vorn.Sdk;

/// <summary>How a module offers a service: by a class that implements this and needs no arguments.</summary>
public interface IServiceProvider<T>
{
    T GetService();
}
