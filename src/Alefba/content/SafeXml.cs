using System.Xml;
using System.Xml.Serialization;

namespace Alefba.Content;

/// <summary>
/// Reads content XML with the standard object deserialiser, safely: no DTD (so no entity
/// expansion), no external resolution, and a bounded size. Every failure is one
/// <see cref="ContentReadException"/> with a plain message.
/// </summary>
public static class SafeXml
{
    /// <summary>Largest content document accepted, in characters; real level files are a few kilobytes.</summary>
    public const int MaxDocumentChars = 1 << 20;

    private static readonly Dictionary<Type, XmlSerializer> Serializers = new();

    public static XmlReader CreateReader(string text) =>
        XmlReader.Create(new StringReader(text), new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxDocumentChars,
            MaxCharactersFromEntities = 0,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            CloseInput = true,
        });

    /// <summary>Rejects a text too long to be content before any parsing happens.</summary>
    public static void CheckSize(string text)
    {
        if (text.Length > MaxDocumentChars)
            throw new ContentReadException($"the file is too large ({text.Length} characters, at most {MaxDocumentChars})");
    }

    public static T Deserialize<T>(XmlReader reader) where T : class
    {
        try
        {
            var result = Serializer<T>().Deserialize(reader) as T;
            return result ?? throw new ContentReadException("the document is empty");
        }
        catch (InvalidOperationException e)
        {
            // The serializer wraps the reader's error; its message carries the line and column.
            var inner = e.InnerException?.Message;
            throw new ContentReadException(inner != null ? e.Message + " " + inner : e.Message, e);
        }
        catch (XmlException e)
        {
            throw new ContentReadException(e.Message, e);
        }
    }

    public static T Parse<T>(string text) where T : class
    {
        CheckSize(text);
        using var reader = CreateReader(text);
        return Deserialize<T>(reader);
    }

    /// <summary>
    /// Builds the reader for <typeparamref name="T"/> now (it is generated code, slow to make the
    /// first time); safe from any thread, so start-up can do it while the window opens.
    /// </summary>
    public static void Prepare<T>() where T : class => Serializer<T>();

    private static XmlSerializer Serializer<T>()
    {
        lock (Serializers)
        {
            if (!Serializers.TryGetValue(typeof(T), out var serializer))
                Serializers[typeof(T)] = serializer = new XmlSerializer(typeof(T));
            return serializer;
        }
    }
}
