/*
 * Supplies the Malay wording of the screens, the level patterns and sixteen level names with their
 * goals, gathered in one shared LanguageTexts value. Its first list is matched to the English one
 * by position, so the English group comments also tell which part of the game a Malay string
 * belongs to. The name and goal lists are typed out here, while English draws its own from
 * Levels.All, so a change to a title or objective in that table does not reach this class. Malay
 * words in tables such as MirrorWords stand at index 15, just before Afrikaans.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>Malay, the national language of Singapore, for the panel's Singapore entry.</summary>
internal static class Malay
{
    /// <summary>
    /// Repeated strings are separate slots and must stay: "TEMBAK" stands for both SHOOT and FIRE,
    /// and "WATAK" for both CHARACTER and CHARACTERS. Several texts state game rules in words, such
    /// as keys 1 to 4, twenty levels in a story and 100 health for three stars; they are not
    /// computed, so a changed rule has to be edited here too. The patterns must keep their {0}, {1}
    /// and {2} marks, though a translation may move them within the sentence. Names and goals pair
    /// by index: the fifth, "Masa Makan", goes with "Makan 3 hidangan, tewaskan 3".
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Teruskan ▶", "TUMPAS", "Pejuang", "Pelari pecut", "Penjaga", "Penyerang",
        "SASARAN TERCAPAI", "MISI SELESAI", "MISI GAGAL", "Kawasan selamat",
        "SYILING DIPEROLEH", "Utama", "Main semula", "Seterusnya ▶", "Anda tumbang. Tarik nafas dan cuba lagi.", "Cuba lagi",
        "DIJEDA", "Sambung", "Mula semula",
        "TUMBUK", "LOMPAT", "SINGA", "KERETA", "PUKUL", "ROBOT", "TEMBAK", "TERKAM", "NGAUM", "TERBANG", "TEMBAK", "HAD KETINGGIAN",
        "Bahasa", "MISI", "WATAK", "Tukar tanah", "Cuba kit ▶", "Robot · Kereta · Singa · Dron",
        "Nilai", "Permainan lain", "KAMERA",
        "MINYAK", "BREK", "BREK TANGAN",
        "ROBOT  ·  KERETA  ·  SINGA  ·  DRON", "MULA", "tekan Enter atau klik Mula", "MAIN", "Tetapan", "Beri nilai",
        "Cuba kit", "Keluar", "BUNYI HIDUP", "BUNYI MATI", "empat bentuk · empat puluh misi", "TETAPAN", "Kelantangan",
        "Paparan", "Saiz tetingkap", "Siap", "SUKA QUADFORM?", "Penilaian di kedai sangat membantu. Hanya sekejap.",
        "Nilai sekarang", "Nanti", "SEBELUM PERGI", "Mahu menilai Quadform di kedai? Atau keluar dahulu?",
        "Keluar permainan", "KELUAR DARI QUADFORM?", "Kemajuan anda telah disimpan.", "Kekal", "PERMAINAN LAIN",
        "Tutup", "Kembali", "MENU UTAMA", "Kembali ke hangar", "WATAK", "Pasukan tiba", "PETA TAHAP", "Membuka peta",
        "CERITA", "Membuka halaman baru", "BERSEDIA", "Memuatkan misi", "Petua: tukar bentuk dengan butang di kanan, atau kekunci 1 hingga 4.",
        "Petua: syiling daripada misi membeli watak baharu.", "Petua: setiap watak mengekalkan warnanya dalam setiap bentuk.",
        "Petua: setiap cerita ada dua puluh tahap; tahap seterusnya berkelip pada peta.", "Petua: tamatkan dengan nyawa 100 atau lebih untuk ketiga-tiga bintang.",
        "CARA BERMAIN", "Setiap misi ada sasaran di bahagian atas skrin. Capai sebelum nyawa habis: lebih banyak nyawa tinggal, lebih banyak bintang.",
        "Pada skrin: pedal dan kayu bedik menggerakkan anda, butang bulat menyerang, dan butang bentuk di kanan menukar bentuk. Setiap butang boleh diklik.",
        "PAPAN KEKUNCI & TETIKUS", "PAD", "Bergerak", "Melihat sekeliling", "Serang", "Lompat", "Tukar bentuk", "Tembak (singa, kereta)",
        "Kamera kereta", "Jeda / kembali", "W A S D atau kekunci anak panah", "tetikus", "butang kiri tetikus atau Ctrl kiri",
        "1 robot · 2 kereta · 3 singa · 4 dron", "C semasa memandu", "kayu bedik kiri", "kayu bedik kanan",
        "X (butang kiri)", "A (butang bawah)", "butang bentuk pada skrin", "butang tembak pada skrin", "butang CAM",
        "butang jeda, atas kanan", "Langkau ▶", "< Kembali", "Dapatkan syiling", "BELI", "< > atau A / D untuk melihat · Enter untuk beli atau main · Esc untuk kembali",
        "SYILING TIDAK CUKUP", "Menangi misi untuk syiling, atau tonton video pendek untuk ganjaran syiling.",
        "Tonton video", "Set semula tahap", "Tamatkan tahap untuk membuka yang seterusnya · Esc untuk kembali",
        "SET SEMULA TAHAP?", "Semua tahap dikunci semula kecuali yang pertama. Bintang, syiling dan watak kekal.",
        "Set semula", "Simpan", "DIKUNCI", "AKAN DATANG",
        "Skrin penuh", "Tetingkap", "Dimiliki", "Belum dimiliki",
        "Cuba iklan",
        "Pasang sekarang", "Tekan permainan untuk membuka halaman kedainya",
        "LETUP", "Dekati kereta geng untuk meletupkannya", "KUASA", "ISTIMEWA", "TEMBAKAN", "GEMPA", "PETIR", "API",
        "CAKAR",
        "AMBIL",
        "PECUT",
        "Kawalan skrin", "Auto", "Sentiasa", "Tidak pernah", "Kawalan", "LB / RB (butang bahu)", "Y (butang atas)", "butang Select", "butang Start", "Kuasa",
        "HARIMAU", "GERGASI", "HENTAM", "GIGIT",
    ],
    "TAHAP {0}", "Main tahap {0}", "Cerita {0} · tahap {1}–{2}",
    ["Padang Latihan", "Faundri", "Besi Buruk waktu Senja", "Kunci yang Hilang", "Masa Makan", "Peta Faundri", "Tawanan", "Melalui Portal", "Masalah Besar", "Kejar Ambulans", "Laman Banjir", "Syif Malam", "Geng Besi Buruk", "Kepungan Laman", "Kereta Larian", "Gudang Senjata"],
    ["Kalahkan 3 perompak", "Hapuskan kesemua 6 musuh", "Tewaskan 5, musnahkan kereta", "Kunci dan alat kawalan, tewas 2", "Makan 3 hidangan, tewaskan 3", "Peta, alat kawalan, tewaskan 4", "Tewaskan 5 pengawal, bebaskan dia", "Robot ke portal, tewaskan 4", "Tewaskan gergasi dan gengnya", "Tewaskan 2, musnahkan ambulans", "Tewaskan 4, jauhi air", "Tewaskan 3 dan gergasi", "Tewaskan 5 geng besi buruk", "Tewaskan kesemua 5 penyerang", "Tewaskan 2, musnahkan kereta", "Bersenjata, tewaskan 4"]);
}
