namespace Tillhaven.Engine;

/// <summary>Reaches and makes elements from whatever is at hand: a node, or any component on it.</summary>
public static class ElementExtensions
{
    extension(Node node)
    {
        public Element Element => node.Require<Element>();

        /// <summary>Adds an empty element in the middle of this node.</summary>
        public Element AddElement(string name) => Element.On(node.AddChild(name));
    }

    extension(Component component)
    {
        public Element Element => component.Node.Require<Element>();

        /// <summary>Adds an empty element in the middle of this component's node.</summary>
        public Element AddElement(string name) => Element.On(component.Node.AddChild(name));
    }
}
