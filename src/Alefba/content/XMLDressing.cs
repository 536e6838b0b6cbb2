using System.Xml;
using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>The dressing file: accessory categories with their items.</summary>
[XmlRoot("XMLDressing")]
public sealed class XMLDressing
{
    [XmlArray("categories"), XmlArrayItem("category")] public List<DressingCategoriesTO> Categories = new();

    public static XMLDressing SerializeLevelFromXML(string path, XmlReader reader) => SafeXml.Deserialize<XMLDressing>(reader);

    public static XMLDressing Parse(string text) => SafeXml.Parse<XMLDressing>(text);

    /// <summary>Category id to category in file order; a repeated id keeps the first category.</summary>
    public OrderedDictionary<int, DressingCategoriesTO> ToCatalogue()
    {
        var map = new OrderedDictionary<int, DressingCategoriesTO>();
        foreach (var category in Categories)
            if (category != null) map.TryAdd(category.id, category);
        return map;
    }
}
