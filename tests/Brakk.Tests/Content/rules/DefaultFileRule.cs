/*
 * Parses each shipped default file and turns a JsonException into a fault under the file's name,
 * so that one bad file does not hide the next.
 */
using System.Text.Json;
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>Every shipped default file is JSON.</summary>
internal sealed class DefaultFileRule : IContentRule
{
    public void Check(ContentAudit audit)
    {
        foreach (string name in BuiltInContent.DefaultNames)
        {
            try
            {
                // Only the parsing matters; the document is disposed at once because it can hold
                // pooled memory.
                JsonDocument.Parse(BuiltInContent.Text($"Data/JSON/{name}")!).Dispose();
            }
            catch (JsonException problem)
            {
                audit.Require(false, $"{name}.json", problem.Message);
            }
        }
    }
}
