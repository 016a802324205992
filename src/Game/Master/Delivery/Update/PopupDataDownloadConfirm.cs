using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>The content of the popup that asks before a download.</summary>
public sealed class PopupDataDownloadConfirm : Component
{
    [Stored] internal TextLabel? m_dataSizeText;

    /// <summary>A custom number format: its 0 stands for the whole megabytes.</summary>
    [Stored] internal string m_dataSizeFormatStr = "(約0MB)";

    /// <summary>From this size on the text would not fit, and is hidden.</summary>
    [Stored] internal float m_dataSizeMaxValue = 999.5f;

    public void SetDataSize(float dataSize)
    {
        if (m_dataSizeText != null)
        {
            string format = Lang.Fixed(m_dataSizeFormatStr);
            m_dataSizeText.Text = Math.Max(dataSize, 1).ToString(format, CultureInfo.InvariantCulture);
            m_dataSizeText.Entity.SetActive(dataSize < m_dataSizeMaxValue);
        }
    }
}
