namespace Quadform.Scenes.Lang.Texts;

internal static class Indonesian
{
    public static readonly LanguageTexts Texts = new(
    [
        "Lanjut ▶", "TUMBANG", "Petarung", "Pelari", "Penjaga", "Penyerang",
        "TARGET TERCAPAI", "MISI SELESAI", "MISI GAGAL", "Area aman",
        "KOIN DIDAPAT", "Beranda", "Main lagi", "Berikutnya ▶", "Robotmu tumbang. Tarik napas dan coba lagi.", "Coba lagi",
        "DIJEDA", "Lanjutkan", "Mulai ulang",
        "PUKUL", "LOMPAT", "SINGA", "MOBIL", "SERANG", "ROBOT", "TEMBAK", "TERKAM", "AUM", "TERBANG", "TEMBAK", "BATAS KETINGGIAN",
        "Bahasa", "MISI", "KARAKTER", "Ganti tanah", "Coba kit ▶", "Robot · Mobil · Singa · Drone",
        "Beri nilai", "Game lain", "KAMERA",
        "GAS", "REM", "REM TANGAN",
    ],
    "LEVEL {0}", "Main level {0}",
    ["Lapangan Latihan", "Pengecoran", "Rongsokan saat Senja"],
    ["Kalahkan 3 perampok", "Habisi ke-5 musuh", "Hentikan 4 perusak"]);
}
