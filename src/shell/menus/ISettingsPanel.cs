namespace CoinLine.Shell;

/// <summary>Answers the buttons of the settings panel.</summary>
public interface ISettingsPanel
{
    void SettingsPanelCloseButtonTapped(SettingsPanel panel);
}
