using Newtonsoft.Json;

namespace Vorn.Sdk.Foundation;

/// <summary>
/// Hands on a text's tokens one at a time, so that a value is taken whole before it is read as its member's type. The
/// text's own reader would take a list or an object where a number or a text belongs only in part when it refuses it,
/// and a reading that passes over the value would then lose its place, and all that follows.
/// </summary>
internal sealed class TokenByTokenReader(JsonReader text) : JsonReader
{
    public override bool Read()
    {
        if (!text.Read())
            return false;

        SetToken(text.TokenType, text.Value);
        return true;
    }

    public override void Close()
    {
        base.Close();
        text.Close();
    }
}
