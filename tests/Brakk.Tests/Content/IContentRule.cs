namespace Brakk.Tests;

/// <summary>
/// Something that the shipped content must hold. To check a feature's content, put a class that implements this into
/// <c>rules/</c>: <see cref="ContentTests"/> finds it by itself and lists every fault that it reports.
/// </summary>
internal interface IContentRule
{
    void Check(ContentAudit audit);
}
