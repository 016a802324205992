using System.Globalization;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The photo studio's clean view, in which only the 3D view is left: the photo key saves a picture of it, and a tap,
/// not a drag, brings the controls back.
/// </summary>
/// <param name="room">The studio, whose controls a tap brings back.</param>
internal sealed class StudioCleanView(DressingScreenShotRoom room)
{
    private const string kPhotoName = "studio_{0}.png";
    private const string kNumberedPhotoName = "studio_{0}_{1}.png";
    private const string kStampFormat = "yyyyMMdd_HHmmss";

    private bool m_isTap;
    private Vector2 m_toucPos;
    private Vector2 m_lastTouchPos;

    /// <summary>The file that the last press of the photo key wrote, if it wrote one.</summary>
    public string? lastPhotoPath { get; private set; }

    public void Watch()
    {
        if (Keyboard.WasPressed(DressingScreenShotRoom.kPhotoKey))
        {
            SavePhoto();
            return;
        }

        bool isTouched = Touches.All is [{ IsHeld: true }, ..];
        bool isPressed = isTouched || (Keyboard.AnyHeld && !Keyboard.IsHeld(DressingScreenShotRoom.kPhotoKey));
        Vector2 at = isTouched ? Touches.Get(0).Position : m_lastTouchPos;
        if (isPressed && !m_isTap)
        {
            (m_isTap, m_toucPos) = (true, at);
        }

        if (isPressed)
        {
            m_lastTouchPos = at;
        }
        else if (m_isTap)
        {
            m_isTap = false;
            if (UIDressingRoom.IsTap(m_toucPos, m_lastTouchPos))
            {
                SoundManager.Play(SystemSe.TapSmall);
                room.OffScreenShotMode();
            }
        }
    }

    /// <summary>Writes what the window shows to a numbered picture in the data folder's photos.</summary>
    private void SavePhoto()
    {
        Texture picture = RenderPipeline.Capture();
        string folder = Path.Combine(Config.persistentDataPath, DressingScreenShotRoom.kPhotoFolder);
        Directory.CreateDirectory(folder);
        string stamp = Work.currentTime.ToString(kStampFormat, CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, kPhotoName, stamp));
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, string.Format(CultureInfo.InvariantCulture, kNumberedPhotoName, stamp, n));
        }

        SafeFile.Write(path, picture.EncodePng());
        picture.Destroy();
        lastPhotoPath = path;
        SoundManager.Play(SystemSe.TapSmall);
    }
}
