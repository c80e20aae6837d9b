namespace Quadform.Scenes.Lang.Texts;

/// <summary>Malay, the national language of Singapore, for the panel's Singapore entry.</summary>
internal static class Malay
{
    public static readonly LanguageTexts Texts = new(
    [
        "Teruskan ▶", "TUMPAS", "Pejuang", "Pelari pecut", "Penjaga", "Penyerang",
        "SASARAN TERCAPAI", "MISI SELESAI", "MISI GAGAL", "Kawasan selamat",
        "SYILING DIPEROLEH", "Utama", "Main semula", "Seterusnya ▶", "Robot anda tumbang. Tarik nafas dan cuba lagi.", "Cuba lagi",
        "DIJEDA", "Sambung", "Mula semula",
        "TUMBUK", "LOMPAT", "SINGA", "KERETA", "PUKUL", "ROBOT", "TEMBAK", "TERKAM", "NGAUM", "TERBANG", "TEMBAK", "HAD KETINGGIAN",
        "Bahasa", "MISI", "WATAK", "Tukar tanah", "Cuba kit ▶", "Robot · Kereta · Singa · Dron",
        "Nilai", "Permainan lain", "KAMERA",
        "MINYAK", "BREK", "BREK TANGAN",
    ],
    "TAHAP {0}", "Main tahap {0}",
    ["Padang Latihan", "Faundri", "Besi Buruk waktu Senja"],
    ["Kalahkan 3 perompak", "Hapuskan kesemua 5 musuh", "Hentikan 4 perosak"]);
}
