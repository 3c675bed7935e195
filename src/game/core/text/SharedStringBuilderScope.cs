using System.Text;

namespace Melvon.Core;

/// <summary>Borrows a pooled text builder on first use and gives it back when disposed.</summary>
public struct SharedStringBuilderScope : IDisposable
{
    private StringBuilder? m_builder;

    public StringBuilder Builder => m_builder ??= StringUtils.Pop();

    public override string ToString() => Builder.ToString();

    public void Dispose()
    {
        StringUtils.Push(m_builder);
        m_builder = null;
    }
}
