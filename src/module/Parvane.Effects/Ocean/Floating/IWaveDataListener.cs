/*
 * Lets an object receive the ocean's wave profile, possibly null, on registering and later.
 */
namespace Kelvo.Nature;

public interface IWaveDataListener
{
    void OnDataChanged(GestnerWaveDataProfile? profile_);
}
