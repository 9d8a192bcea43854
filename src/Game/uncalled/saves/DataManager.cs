using System.Text;

namespace Lampkeeper.Game;

public sealed partial class DataManager
{
    private const string TestSave = "saveTest0";

    /// <summary>For development: copies the test save that lies beside the bundles into the save folder.</summary>
    public void loadTestSave() => ConstPara.instance().Run(CopyTestSave());

    private IEnumerator<Wait> CopyTestSave()
    {
        yield return Wait.Frame;
        try
        {
            var text = Encoding.UTF8.GetString(File.ReadAllBytes($"{App.BundlePath}/TestSave/{TestSave}"));
            Createfile(SaveSlots.PathOf(TestSave), deleteBom(text));
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Info("读取存档文件失败:" + error.Message);
        }
    }
}
